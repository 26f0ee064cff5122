using CorvidTeam.Sdk.Services.Interfaces;
using Frostline.Engine;
using Frostline.Game;

namespace CorvidTeam.Sdk.Services.Ads;

/// <summary>
/// The one door through which the screens ask for advertisements: rewarded videos with a reward
/// callback, interstitials at a placement, and the banner. It checks the network, picks what can be
/// shown, tells the player when nothing can, and leaves loading and showing to
/// <see cref="MaxMediationController"/>.
/// </summary>
public partial class AdManager : Behaviour, IAdsManager
{
    private static readonly WorldLocal<AdManager?> instance = new(() => null);

    /// <summary>
    /// The surviving instance. A scene without one gets a fresh, uninitialised ad manager, so a
    /// request made there finds nothing ready instead of failing.
    /// </summary>
    public static AdManager Instance
    {
        get
        {
            var current = instance.Value;
            if (EngineObject.IsAlive(current)) return current!;
            current = SceneObject.FindFirst<AdManager>() ?? ServicesBootstrap.CreateAdObjects().AdManager;
            instance.Value = current;
            return current;
        }
    }

    /// <summary>True when an ad manager is up; unlike <see cref="Instance"/> it never makes one.</summary>
    public static bool HasInstance => EngineObject.IsAlive(instance.Value);

    /// <summary>Any full-screen ad is in front of the game, the app-open one included.</summary>
    public static bool FullScreenAdShowing =>
        (HasInstance && instance.Value!.isWatchingFullscreenAds)
        || (AppOpenAdManager.HasInstance && AppOpenAdManager.Instance.IsShowingAd)
        || Frostline.Game.ReplayAds.Covering;

    /// <summary>The mediation controller; set in the scene.</summary>
    public MaxMediationController MaxMediation = null!;
    public Action? onLoaded;
    public Action<string>? onFailedToLoad;
    public Action? onOpening;
    public Action? onClosed;
    public Action? onAdClicked;
    /// <summary>Called with 1 by the mediation controller when a rewarded format grants its reward.</summary>
    public Action<int>? onGetReward;
    /// <summary>A full-screen advertisement is on screen (from the show request to its dismissal).</summary>
    public bool isWatchingFullscreenAds;
    public event Action? InterstitialShowing;
    public event Action? AdsDismissed;
    public bool InterAdsPaused;
    public bool rewardAdsShowedRecently;

    // The reward of a request that fell back to a plain interstitial, granted when it is dismissed.
    private Action<int>? substituteReward;

    protected override void Awake()
    {
        var current = instance.Value;
        if (!EngineObject.IsAlive(current))
        {
            instance.Value = this;
            SceneObject.KeepAcrossScenes();
        }
        else if (!ReferenceEquals(current, this))
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    protected override void OnDestroy()
    {
        if (EngineObject.IsAlive(MaxMediation)) MaxMediation.AdsDismissed -= OnAdsDismissed;
        if (ReferenceEquals(instance.Value, this)) instance.Value = null;
    }

    /// <summary>Starts the mediation controller and listens for dismissals.</summary>
    public void Init()
    {
        if (!EngineObject.IsAlive(MaxMediation))
        {
            Debug.LogError("AdManager has no mediation controller; ads stay off.");
            return;
        }
        MaxMediation.Init();
        MaxMediation.AdsDismissed -= OnAdsDismissed;
        MaxMediation.AdsDismissed += OnAdsDismissed;
    }

    /// <summary>
    /// Asks for a rewarded video at <paramref name="placement"/>; <paramref name="OnRewarded"/> is
    /// called with 1 once the reward is earned. The caller learns nothing else from the result.
    /// </summary>
    public RewardAdStatus ShowAdsReward(Action<int> OnRewarded, string placement, bool isAutoLog = true)
    {
        if (!World.Platform.IsOnline)
        {
            PopupWarning.Show("No Internet!", 2f);
            if (isAutoLog) LogNoAd(placement);
            return RewardAdStatus.NoInternet;
        }
        if (IsReady())
        {
            RegisterInterstitialListener(null, null, null, amount =>
            {
                OnRewarded(amount);
                rewardAdsShowedRecently = true;
            });
            ShowFullScreen(placement, AdEnums.ShowType.VIDEO_REWARD);
            return RewardAdStatus.ShowVideoReward;
        }

        if (isAutoLog) AnalyticManager.LogEvent("Monetize_no_reward");
        bool interReward = MaxMediation.TypeAdsUse.HasFlag(TypeAdsMax.Inter_Reward);
        if (interReward && MaxMediation.IsRewardedInterstitialAdReady())
        {
            RegisterInterstitialListener(null, null, null, OnRewarded);
            ShowInterstitial(placement, AdEnums.ShowType.INTERSTITIAL_REWARD);
            return RewardAdStatus.ShowInterstitialReward;
        }
        if (!interReward && MaxMediation.IsLoadInterstitial())
        {
            RegisterInterstitialListener(null, null, null, OnRewarded);
            // The player asked for this one, so it is shown even while interstitials are switched off.
            if (ShowFullScreen(placement, AdEnums.ShowType.INTERSTITIAL)) substituteReward = OnRewarded;
            return RewardAdStatus.ShowInterstitialReward;
        }

        PopupWarning.Show("No Video reward! Please try again later!", 2f);
        if (isAutoLog) LogNoAd(placement);
        return RewardAdStatus.NoVideoNoInterstitialReward;
    }

    private static void LogNoAd(string placement)
    {
        AnalyticManager.M_LogRewardNoInternet(placement, "");
        AnalyticManager.M_LogInterstitialNoInternet(placement, "");
    }

    /// <summary>
    /// Shows a full-screen advertisement of kind <paramref name="id"/>; true if one was started (or
    /// <paramref name="id"/> is NO_AD). A plain interstitial is refused while <see cref="AdsEnabled"/> is off.
    /// </summary>
    public bool ShowInterstitial(string placement, AdEnums.ShowType id)
    {
        if (id == AdEnums.ShowType.INTERSTITIAL && !AdsEnabled)
        {
            Debug.Log("Interstitial at " + placement + " skipped: ads are switched off.");
            return false;
        }
        return ShowFullScreen(placement, id);
    }

    private bool ShowFullScreen(string placement, AdEnums.ShowType id)
    {
        if (!IsInterstitialLoaded(id)) return false;
        substituteReward = null;
        InterstitialShowing?.Invoke();
        switch (id)
        {
            case AdEnums.ShowType.VIDEO_REWARD:
                MaxMediation.SetWatchingAds();
                MaxMediation.ShowRewardedAd(placement);
                break;
            case AdEnums.ShowType.INTERSTITIAL:
                MaxMediation.SetWatchingAds();
                MaxMediation.ShowInterstitial(placement);
                break;
            case AdEnums.ShowType.NO_AD:
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>The same with the kind as its number (1 = interstitial), as the screens pass it.</summary>
    public bool ShowInterstitial(string placement, int id) => ShowInterstitial(placement, (AdEnums.ShowType)id);

    /// <summary>
    /// For VIDEO_REWARD and INTERSTITIAL: whether that format is ready, starting a load when it is not.
    /// NO_AD calls <see cref="onClosed"/> and answers true; any other kind answers false.
    /// </summary>
    public bool IsInterstitialLoaded(AdEnums.ShowType id)
    {
        switch (id)
        {
            case AdEnums.ShowType.VIDEO_REWARD:
                if (MaxMediation.IsLoadRewardedAd()) return true;
                MaxMediation.LoadRewardedAd();
                return false;
            case AdEnums.ShowType.INTERSTITIAL:
                if (MaxMediation.IsLoadInterstitial()) return true;
                MaxMediation.LoadInterstitial();
                return false;
            case AdEnums.ShowType.NO_AD:
                onClosed?.Invoke();
                return true;
            default:
                return false;
        }
    }

    /// <summary>True if a rewarded video is ready; otherwise starts loading the fallback format.</summary>
    public bool IsReady()
    {
        if (MaxMediation.IsLoadRewardedAd()) return true;
        if (MaxMediation.TypeAdsUse.HasFlag(TypeAdsMax.Inter_Reward)) MaxMediation.LoadRewardedInterstitialAd();
        else MaxMediation.LoadInterstitial();
        return false;
    }

    public void RegisterInterstitialListener(Action? onOpened, Action? onClosed, Action? onAdClicked, Action<int>? onGetReward)
    {
        onOpening = onOpened;
        this.onClosed = onClosed;
        this.onAdClicked = onAdClicked;
        this.onGetReward = onGetReward;
    }

    /// <summary>Starts loading an interstitial and a rewarded video.</summary>
    public void LoadAllOriginAds()
    {
        MaxMediation.LoadInterstitial();
        MaxMediation.LoadRewardedAd();
    }

    public void OnAdsDismissed()
    {
        var reward = substituteReward;
        substituteReward = null;
        reward?.Invoke(1);
        AdsDismissed?.Invoke();
    }

    // A substitute interstitial that failed to display must not grant its reward at a later dismissal.
    internal void OnAdsDisplayFailed() => substituteReward = null;

    public void ToggleInterAdsPaused(bool pause) => InterAdsPaused = pause;

    public static string VerifyInterAdPlacement(string input) => "Inter_" + input;

    public static string VerifyRewardAdPlacement(string input) => "Reward_" + input;
}
