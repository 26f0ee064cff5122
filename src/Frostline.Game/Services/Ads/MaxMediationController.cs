using Frostline.Engine;
using Frostline.Game;
using Frostline.Sdk;

namespace CorvidTeam.Sdk.Services.Ads;

/// <summary>
/// The only component that talks to the mediation SDK: initialises it, loads and reloads
/// interstitials and rewarded videos with a capped exponential back-off, shows them at prefixed
/// placements, creates the banner, hands granted rewards to the ad manager, reports clicks and
/// impressions for attribution and paid impressions for revenue reporting.
/// </summary>
public partial class MaxMediationController : Behaviour
{
    /// <summary>The ad manager whose reward callback receives granted rewards; set in the scene.</summary>
    public AdManager adsManager = null!;
    // Keys and units are build configuration, never literals in code.
    private string SdkKey => Sdks.Config.MediationSdkKey;
    public string InterstitialAdUnitId => Sdks.Config.InterstitialAdUnitId;
    public string RewardedAdUnitId => Sdks.Config.RewardedAdUnitId;
    public string BannerAdUnitId => Sdks.Config.BannerAdUnitId;
    public const string RewardedInterstitialAdUnitId = "ENTER_REWARD_INTER_AD_UNIT_ID_HERE";
    public const string MRecAdUnitId = "";
    public bool isBannerShowing;
    public bool isMRecShowing;
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public int rewardedInterstitialRetryAttempt;
    /// <summary>Formats this build runs; set in the scene.</summary>
    public TypeAdsMax TypeAdsUse = TypeAdsMax.Inter | TypeAdsMax.Reward | TypeAdsMax.Banner;
    /// <summary>A full-screen advertisement has been dismissed.</summary>
    public event Action? AdsDismissed;

    private bool initStarted;

    private static SdkSet Sdks => ServiceSdks.Current;
    private static IMediationSdk Mediation => Sdks.Mediation;
    private static IAttributionSdk Attribution => Sdks.Attribution;

    /// <summary>Starts the SDK; the formats are set up once it reports itself initialised.</summary>
    public void Init()
    {
        // A second start would register every callback twice and grant rewards twice.
        if (initStarted) return;
        initStarted = true;
        Mediation.SetSdkInitializedCallback(OnSdkInitialized);
        Mediation.SetUserId(Attribution.GetDeviceId());
        Mediation.SetSdkKey(SdkKey);
        Mediation.InitializeSdk();
    }

    private void OnSdkInitialized(MediationConfiguration configuration)
    {
        if (TypeAdsUse.HasFlag(TypeAdsMax.Inter)) Mediation.Callbacks(AdKind.Interstitial).RevenuePaid += OnInterstitialRevenuePaidEvent;
        if (TypeAdsUse.HasFlag(TypeAdsMax.Reward)) Mediation.Callbacks(AdKind.Rewarded).RevenuePaid += OnRewardedRevenuePaidEvent;
        if (TypeAdsUse.HasFlag(TypeAdsMax.Banner)) Mediation.Callbacks(AdKind.Banner).RevenuePaid += OnBannerRevenuePaidEvent;
        Debug.Log("Mediation SDK initialized");
        AppOpenAdManager.Instance.Init();
        if (TypeAdsUse.HasFlag(TypeAdsMax.Inter)) InitializeInterstitialAds();
        if (TypeAdsUse.HasFlag(TypeAdsMax.Reward)) InitializeRewardedAds();
        if (TypeAdsUse.HasFlag(TypeAdsMax.Inter_Reward)) LoadRewardedInterstitialAd();
        if (TypeAdsUse.HasFlag(TypeAdsMax.Banner)) InitializeBannerAds();
        if (TypeAdsUse.HasFlag(TypeAdsMax.MRec)) Mediation.CreateMRec(MRecAdUnitId, BannerPosition.BottomCenter);
    }

    /// <summary>Marks a full-screen advertisement as on screen; called just before one is shown.</summary>
    public void SetWatchingAds()
    {
        if (EngineObject.IsAlive(adsManager)) adsManager.isWatchingFullscreenAds = true;
        Debug.Log("=> BEGIN WATCHING ADS");
    }

    /// <summary>The full-screen advertisement is gone.</summary>
    public void ResetAds()
    {
        StopWatching();
        AdsDismissed?.Invoke();
    }

    // A show that failed to display is never dismissed; without this the flag would stay set and
    // block every later app-open advertisement.
    private void StopWatching()
    {
        if (EngineObject.IsAlive(adsManager)) adsManager.isWatchingFullscreenAds = false;
        Debug.Log("=> STOP WATCHING ADS");
    }

    private void OnDisplayFailed()
    {
        StopWatching();
        if (EngineObject.IsAlive(adsManager)) adsManager.OnAdsDisplayFailed();
    }

    private static float RetryDelay(int attempts) => (float)Math.Pow(2, Math.Min(6, attempts));

    private void SendRevenue(AdInfo ad, string format, AdFormat type) =>
        AnalyticsRevenueAds.SendEvent(new ImpressionData
        {
            CountryCode = Mediation.Configuration.CountryCode,
            NetworkName = ad.NetworkName,
            AdUnitIdentifier = ad.AdUnitIdentifier,
            Placement = ad.Placement,
            Revenue = ad.Revenue,
            AdFormat = format,
        }, type);

    private void OnInterstitialRevenuePaidEvent(string adUnitId, AdInfo ad)
    {
        SendRevenue(ad, "interstitial", AdFormat.interstitial);
        Debug.Log("Inter Ad Revenue Paid");
    }

    private void OnRewardedRevenuePaidEvent(string adUnitId, AdInfo ad) => SendRevenue(ad, "video_reward", AdFormat.video_rewarded);

    private void OnBannerRevenuePaidEvent(string adUnitId, AdInfo ad)
    {
        SendRevenue(ad, "banner", AdFormat.banner);
        Debug.Log("Banner Revenue Paid");
    }
}
