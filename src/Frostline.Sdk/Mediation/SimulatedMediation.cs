using Frostline.Engine;

namespace Frostline.Sdk;

/// <summary>
/// The mediation stand-in. Loads fill at <see cref="SimulatedAds.FillRate"/> after the load latency
/// (and fail with <see cref="MediationErrorCode.NoNetwork"/> while the platform is offline); a shown
/// full-screen ad is an <see cref="AdOverlay"/> with a countdown, paid on display; the banner is a strip
/// at the bottom. Every callback is delivered on the main thread through the world's
/// <see cref="SdkDispatcher"/>, timed on unscaled time. In manual mode nothing happens on its own:
/// the test performs each step (see the Manual part).
/// </summary>
public sealed partial class SimulatedMediation : IMediationSdk
{
    private sealed class Unit
    {
        public bool Loading;
        public AdInfo? Ready;
        public AdInfo? Showing;
        public AdOverlay? Overlay;
        // What a load of this unit reports, one per network, made with the unit: ads load again and
        // again (after every show, every failed try), mid-race too.
        public readonly Dictionary<string, AdInfo> Loaded = new();
    }

    private readonly SdkDispatcher dispatcher;
    private readonly Log log;
    /// <summary>
    /// One seeded sequence serves outcomes, networks, revenues and display failures, so adding or
    /// reordering a draw changes the later results for the same seed.
    /// </summary>
    private readonly Random random;
    /// <summary>
    /// Filled for each AdKind in the constructor, so the look-ups by kind need no check.
    /// </summary>
    private readonly Dictionary<AdKind, AdCallbacks> callbacks = new();
    private readonly Dictionary<(AdKind, string), Unit> units = new();
    private readonly List<AdRequest> loads = new();
    private readonly List<AdRequest> shows = new();
    private Action<MediationConfiguration>? initialized;
    private bool initializing;

    public SimulatedMediation(SdkDispatcher dispatcher, SimulatedAds options, Log log)
    {
        this.dispatcher = dispatcher;
        this.log = log;
        Options = options;
        random = new Random(options.Seed);
        foreach (var kind in Enum.GetValues<AdKind>()) callbacks[kind] = new AdCallbacks();
    }

    public SimulatedAds Options { get; }
    public bool IsInitialized { get; private set; }
    public MediationConfiguration Configuration { get; private set; } = new("");
    public string UserId { get; private set; } = "";
    public bool HasSdkKey { get; private set; }

    /// <summary>Every load the game asked for, in order.</summary>
    public IReadOnlyList<AdRequest> LoadRequests => loads;

    /// <summary>Every show the game asked for, in order.</summary>
    public IReadOnlyList<AdRequest> ShowRequests => shows;

    /// <summary>
    /// Holds a single callback: a later call replaces it, and one set after initialisation has
    /// finished is not invoked.
    /// </summary>
    public void SetSdkInitializedCallback(Action<MediationConfiguration> callback) => initialized = callback;

    public void SetUserId(string userId) => UserId = userId ?? "";

    // The key itself is kept nowhere: the stand-in only needs to know one was given.
    public void SetSdkKey(string sdkKey) => HasSdkKey = !string.IsNullOrEmpty(sdkKey);

    public void InitializeSdk()
    {
        // Ignores repeated calls, which would otherwise schedule a second completion. In manual
        // mode initializing stays true until the test completes the step.
        if (IsInitialized || initializing) return;
        initializing = true;
        if (!HasSdkKey) log.Warning("Simulated ads: no SDK key configured.");
        if (!Options.Manual) dispatcher.Schedule(Options.InitLatency, CompleteInitialization);
    }

    public AdCallbacks Callbacks(AdKind kind) => callbacks[kind];

    public void LoadAd(AdKind kind, string adUnitId)
    {
        // Recorded before the checks, so calls that are then ignored appear in the list too.
        loads.Add(new AdRequest(kind, adUnitId, null, dispatcher.Now));
        var unit = UnitOf(kind, adUnitId);
        if (unit.Loading || unit.Ready is not null) return;
        unit.Loading = true;
        if (!IsInitialized)
        {
            // Fails through the dispatcher even in manual mode, so a load requested too early does
            // not wait for the test.
            dispatcher.Post(() => FinishLoad(kind, adUnitId, MediationErrorCode.NotInitialized));
            return;
        }
        if (Options.Manual) return;
        // The outcome is drawn inside the delayed action, so the platform's online state counts at
        // the end of the latency, not at the request.
        dispatcher.Schedule(Options.LoadLatency, () => FinishLoad(kind, adUnitId, DrawLoadOutcome(adUnitId)));
    }

    public bool IsAdReady(AdKind kind, string adUnitId) =>
        IsInitialized && units.TryGetValue((kind, adUnitId), out var u) && u.Ready is not null;

    public void ShowAd(AdKind kind, string adUnitId, string? placement = null)
    {
        shows.Add(new AdRequest(kind, adUnitId, placement, dispatcher.Now));
        var unit = UnitOf(kind, adUnitId);
        if (unit.Ready is null || !SimulatedNetworks.IsFullScreen(kind))
        {
            var missing = new AdInfo(adUnitId, kind, "", placement ?? "", 0);
            dispatcher.Post(() => callbacks[kind].RaiseDisplayFailed(missing, new MediationError(MediationErrorCode.AdNotReady, "No ad is ready to show.")));
            return;
        }
        // Placement and revenue are fixed only now; FinishLoad leaves them empty and zero because
        // they belong to a show, not a load.
        var ad = unit.Ready with { Placement = placement ?? "", Revenue = DrawRevenue(kind) };
        unit.Ready = null;
        unit.Showing = ad;
        if (Options.Manual) return;
        // NextDouble lies in [0, 1), so a rate of 0 never fails and a rate of 1 always does. A
        // failed display still uses up the ready ad.
        if (random.NextDouble() < Options.DisplayFailRate)
        {
            unit.Showing = null;
            dispatcher.Post(() => callbacks[kind].RaiseDisplayFailed(ad, new MediationError(MediationErrorCode.DisplayFailed, "The ad could not be displayed.")));
            return;
        }
        dispatcher.Post(() =>
        {
            unit.Overlay = AdOverlay.Open(ad, Options.CountdownSeconds, watched => CloseOverlay(unit, ad, watched), () => callbacks[kind].RaiseClicked(ad));
            callbacks[kind].RaiseDisplayed(ad);
            callbacks[kind].RaiseRevenuePaid(ad);
        });
    }

    private void CloseOverlay(Unit unit, AdInfo ad, bool watchedToEnd)
    {
        // State is cleared before the callbacks, so a handler already sees the unit as no longer
        // showing. The reward is raised before the hidden callback, and only for rewarded formats
        // watched to the end.
        unit.Overlay = null;
        unit.Showing = null;
        if (watchedToEnd && SimulatedNetworks.IsRewarded(ad.Kind)) callbacks[ad.Kind].RaiseRewardReceived(ad, new AdReward("coins", 1));
        callbacks[ad.Kind].RaiseHidden(ad);
    }

    /// <summary>Finishes initialisation and calls the initialised callback (manual mode: the test calls it).</summary>
    public void CompleteInitialization()
    {
        if (IsInitialized) return;
        // The flag and the configuration are set before the callback, so its handler can already
        // load ads and create banners.
        IsInitialized = true;
        initializing = false;
        Configuration = new MediationConfiguration(Options.CountryCode);
        initialized?.Invoke(Configuration);
    }

    /// <summary>Why a load fails, or null when it fills.</summary>
    private MediationErrorCode? DrawLoadOutcome(string adUnitId)
    {
        // An empty unit or an offline platform returns before the random draw and leaves the
        // sequence untouched. With a fill rate of 0.9, a draw of 0.42 fills and 0.95 gives NoFill.
        if (string.IsNullOrEmpty(adUnitId)) return MediationErrorCode.InvalidAdUnit;
        if (!dispatcher.World.Platform.IsOnline) return MediationErrorCode.NoNetwork;
        return random.NextDouble() < Math.Clamp(Options.FillRate, 0, 1) ? null : MediationErrorCode.NoFill;
    }

    private void FinishLoad(AdKind kind, string adUnitId, MediationErrorCode? failure, string? network = null)
    {
        var unit = UnitOf(kind, adUnitId);
        if (!unit.Loading) return;
        unit.Loading = false;
        if (failure is MediationErrorCode code)
        {
            callbacks[kind].RaiseLoadFailed(adUnitId, ErrorOf(code));
            return;
        }
        string from = network ?? DrawNetwork();
        if (!unit.Loaded.TryGetValue(from, out var ready)) unit.Loaded[from] = ready = new AdInfo(adUnitId, kind, from, "", 0);
        unit.Ready = ready;
        callbacks[kind].RaiseLoaded(unit.Ready);
    }

    private Unit UnitOf(AdKind kind, string adUnitId)
    {
        if (!units.TryGetValue((kind, adUnitId), out var unit))
        {
            units[(kind, adUnitId)] = unit = new Unit();
            foreach (var name in SimulatedNetworks.Names) unit.Loaded[name] = new AdInfo(adUnitId, kind, name, "", 0);
        }
        return unit;
    }

    private string DrawNetwork() => SimulatedNetworks.Names[random.Next(SimulatedNetworks.Names.Length)];

    private double DrawRevenue(AdKind kind)
    {
        var (min, max) = SimulatedNetworks.RevenueRange(kind);
        // Scales a draw into the format's range: an interstitial with a draw of 0.5 earns 0.004 +
        // 0.026 * 0.5 = 0.017 dollars.
        return Math.Round(min + (max - min) * random.NextDouble(), 6);
    }

    // A load failure is told often (every refresh that finds no fill): one error per code, made
    // with the service, not at the first failure.
    private readonly Dictionary<MediationErrorCode, MediationError> errors =
        Enum.GetValues<MediationErrorCode>().Distinct().ToDictionary(c => c, c => new MediationError(c, Describe(c)));

    private MediationError ErrorOf(MediationErrorCode code) =>
        errors.TryGetValue(code, out var e) ? e : new MediationError(code, Describe(code));

    private static string Describe(MediationErrorCode code) => code switch
    {
        MediationErrorCode.NoFill => "No ad was available.",
        MediationErrorCode.NoNetwork => "No network connection.",
        MediationErrorCode.NotInitialized => "The SDK is not initialised yet.",
        MediationErrorCode.InvalidAdUnit => "The ad unit is not configured.",
        _ => "The load failed.",
    };
}
