using Frostline.Engine;
using Frostline.Game;
using Frostline.Sdk;

namespace CorvidTeam.Sdk.Services.Ads;

/// <summary>
/// Shows an app-open advertisement once at start-up, as soon as the first one has loaded, and again
/// whenever the player comes back to the app. Its first load also starts the other formats.
/// </summary>
public class AppOpenAdManager : Singleton<AppOpenAdManager>
{
    private sealed class Statics
    {
        public bool showOpen = true;
        public bool showResume = true;
        public bool showedFirst;
        public int tryGetAoaTime = -1;
    }

    private static readonly WorldLocal<Statics> statics = new(() => new Statics());

    /// <summary>App-open advertisements may be shown at all (remote "AppOpenAds").</summary>
    public static bool shouldShowOpenAds { get => statics.Value.showOpen; set => statics.Value.showOpen = value; }

    /// <summary>One may be shown when the app is resumed (remote "AppResumeAds").</summary>
    public static bool shouldShowResumeAds { get => statics.Value.showResume; set => statics.Value.showResume = value; }

    /// <summary>An app-open advertisement has been displayed; the scene loader waits for it.</summary>
    public static bool showedFirstOpenAd { get => statics.Value.showedFirst; set => statics.Value.showedFirst = value; }

    /// <summary>Seconds before a failed load is retried; 0 or less: no retry (remote "TryGetAOATime").</summary>
    public static int tryGetAoaTime { get => statics.Value.tryGetAoaTime; set => statics.Value.tryGetAoaTime = value; }

    /// <summary>The app-open ad unit (build configuration).</summary>
    public static string AppOpenAdUnitId => ServiceSdks.Current.Config.AppOpenAdUnitId;

    private bool _isShowingAoa;

    /// <summary>An app-open advertisement is on screen.</summary>
    public bool IsShowingAd => _isShowingAoa;
    private DateTime _loadTime;
    private bool _isFirstLoad = true;
    private bool callbacksRegistered;

    private static IMediationSdk Mediation => ServiceSdks.Current.Mediation;

    /// <summary>Registers the app-open callbacks and starts the first load; called once the SDK is ready.</summary>
    public void Init()
    {
        if (!callbacksRegistered)
        {
            callbacksRegistered = true;
            var c = Mediation.Callbacks(AdKind.AppOpen);
            c.Displayed += OnAppOpenDisplayedEvent;
            c.Hidden += OnAppOpenDismissedEvent;
            c.Loaded += OnAppOpenLoadedEvent;
            c.DisplayFailed += OnAppOpenFailedToDisplayEvent;
            c.LoadFailed += OnAppOpenFailedEvent;
        }
        LoadAd();
    }

    public void LoadAd() => Mediation.LoadAd(AdKind.AppOpen, AppOpenAdUnitId);

    public bool IsAdAvailable => Mediation.IsAdReady(AdKind.AppOpen, AppOpenAdUnitId);

    public void ShowAdIfReady()
    {
        if (!shouldShowOpenAds || AdManagerIsWatching() || !Mediation.IsInitialized) return;
        if (!IsAdAvailable || _isShowingAoa)
        {
            LoadAd();
            return;
        }
        Mediation.ShowAd(AdKind.AppOpen, AppOpenAdUnitId);
    }

    public void ShowResumeAppAd()
    {
        // A time trial is raced without ads, its countdown and result screen included.
        if (shouldShowResumeAds && !RaceTrack.IsTrial) ShowAdIfReady();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) ShowResumeAppAd();
    }

    private static bool AdManagerIsWatching()
    {
        var ads = AdManager.Instance;
        return EngineObject.IsAlive(ads) && ads.isWatchingFullscreenAds;
    }

    private void OnAppOpenDisplayedEvent(string adUnitId, AdInfo ad)
    {
        _isShowingAoa = true;
        showedFirstOpenAd = true;
        Debug.Log("Show AOA!");
    }

    private void OnAppOpenDismissedEvent(string adUnitId, AdInfo ad)
    {
        _isShowingAoa = false;
        LoadAd();
        Debug.Log("Hide AOA!");
    }

    private void OnAppOpenLoadedEvent(string adUnitId, AdInfo ad)
    {
        _loadTime = World.Platform.WallClock.Now;
        // The unit is build configuration and stays out of the log.
        Debug.Log("Aoa loaded successfully, ID: " + RedactedUnit);
        if (!_isFirstLoad) return;
        _isFirstLoad = false;
        ShowAdIfReady();
        AdManager.Instance.LoadAllOriginAds();
    }

    private void OnAppOpenFailedToDisplayEvent(string adUnitId, MediationError error, AdInfo ad) => LoadAd();

    private void OnAppOpenFailedEvent(string adUnitId, MediationError error)
    {
        if (_isFirstLoad)
        {
            _isFirstLoad = false;
            AdManager.Instance.LoadAllOriginAds();
        }
        if (tryGetAoaTime <= 0)
        {
            Debug.Log("Load AOA Failed.");
            return;
        }
        Invoke(LoadAd, tryGetAoaTime);
        Debug.Log("Load AOA Failed. Retry after " + tryGetAoaTime + " seconds");
    }

    private const string RedactedUnit = "(app-open unit)";

    /// <summary>When the advertisement on hand was loaded.</summary>
    internal DateTime LoadTime => _loadTime;
}
