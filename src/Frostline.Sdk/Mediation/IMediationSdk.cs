using Frostline.Engine;

namespace Frostline.Sdk;

/// <summary>
/// The advertisement mediation service: initialisation, per-unit load / ready / show, the callbacks of
/// each format, and the banner and medium rectangle. Callbacks arrive on the main thread.
/// </summary>
public interface IMediationSdk
{
    /// <summary>Called once, on the main thread, when initialisation has finished.</summary>
    void SetSdkInitializedCallback(Action<MediationConfiguration> callback);
    void SetUserId(string userId);
    void SetSdkKey(string sdkKey);
    void InitializeSdk();
    bool IsInitialized { get; }

    /// <summary>The configuration; its country code is empty until initialisation has finished.</summary>
    MediationConfiguration Configuration { get; }

    AdCallbacks Callbacks(AdKind kind);

    void LoadAd(AdKind kind, string adUnitId);
    bool IsAdReady(AdKind kind, string adUnitId);
    void ShowAd(AdKind kind, string adUnitId, string? placement = null);

    void CreateBanner(string adUnitId, BannerPosition position);
    void SetBannerExtraParameter(string adUnitId, string key, string value);
    void SetBannerPlacement(string adUnitId, string placement);
    void SetBannerBackgroundColor(string adUnitId, Color color);
    /// <summary>Shows a created banner; throws <see cref="InvalidOperationException"/> for one never created.</summary>
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);

    void CreateMRec(string adUnitId, BannerPosition position);
    void ShowMRec(string adUnitId);
    void HideMRec(string adUnitId);
}
