using System.Text.Json;
using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;
using Frostline.Game.Content;
using Frostline.Sdk;

namespace Frostline.Game.Tests.Services;

/// <summary>
/// A headless 1080×1920 world with the service objects of the start-up scene and the simulated
/// services (manual ads unless told otherwise), its own data folder and test ad units. With
/// <c>ui</c> it also has the game manager and the panel manager, so popups and screens can open.
/// Time moves in steps of 1/64 s so durations land on whole frames.
/// </summary>
internal sealed class ServicesWorld : IDisposable
{
    public const float Frame = 1f / 64f;

    public static readonly ServicesConfig TestConfig = new()
    {
        MediationSdkKey = new string('k', 86),
        InterstitialAdUnitId = "1111111111111111",
        RewardedAdUnitId = "2222222222222222",
        BannerAdUnitId = "3333333333333333",
        AppOpenAdUnitId = "4444444444444444",
        AttributionDevKey = new string('d', 22),
    };

    private readonly TestGame game;

    public ServicesWorld(bool ui = false, SimulatedAds? ads = null, string? dataFolder = null, bool online = true, IClock? clock = null)
    {
        game = new TestGameBuilder("services").InFolder(dataFolder).View(1080, 1920).FrameStep(Frame).Online(online)
            .WallClock(clock).Services(ads ?? new SimulatedAds { Manual = true }, TestConfig).Build();
        Objects = ServicesBootstrap.Create(sdks: Sdks);
        if (ui)
        {
            World.Platform.TextResources.Register("Texts/NamesList", "{\"names\":[\"Ava\",\"Bodhi\",\"Cleo\"]}");
            new SceneObject("GameManager").AddComponent<GameManager>();
            UiRootBuilder.Build();
            // The loading overlay covers everything until a scene load ends; no load runs here.
            GUIManager.Instance.LoadingUI.SceneObject.SetActive(false);
        }
    }

    public string DataFolder => game.DataFolder;
    public HeadlessHost Host => game.Host;
    public Frostline.Engine.World World => Host.World;
    public SdkSet Sdks => game.Sdks;
    public ServicesObjects Objects { get; }
    public SimulatedMediation Mediation => (SimulatedMediation)Sdks.Mediation;
    public AdManager Ads => Objects.AdManager;
    public MaxMediationController Controller => Objects.MaxMediation;

    public bool Online
    {
        set => World.Platform.Reachability.Override(value);
    }

    /// <summary>Runs whole frames for <paramref name="seconds"/>.</summary>
    public void Run(float seconds) => Host.Step((int)MathF.Round(seconds / Frame));

    /// <summary>Starts the ads as the game manager does and lets the SDK finish initialising.</summary>
    public void StartAds()
    {
        Ads.Init();
        Mediation.CompleteInitialization();
    }

    /// <summary>Ads started and the first app-open load failed, so interstitial and rewarded loads are waiting.</summary>
    public void StartAdsWithoutAppOpen()
    {
        StartAds();
        Mediation.Fail(AdKind.AppOpen);
    }

    public int Loads(AdKind kind) => Mediation.LoadRequests.Count(r => r.Kind == kind);

    public IEnumerable<string> Lines => World.Log.Entries.Select(e => e.Text);

    public IEnumerable<string> Errors => World.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text);

    /// <summary>The active warning popup's text, or null when none is open.</summary>
    public string? Warning()
    {
        var popup = SceneObject.FindFirst<PopupWarning>();
        return popup is not null && popup.SceneObject.ActiveInHierarchy ? popup.MessageText.Text : null;
    }

    public string EventsPath => Path.Combine(DataFolder, EventLog.FileName);

    /// <summary>The recorded events named <paramref name="name"/>, parameters in their written order.</summary>
    public List<List<(string Name, JsonElement Value)>> Events(string name)
    {
        var found = new List<List<(string, JsonElement)>>();
        if (!File.Exists(EventsPath)) return found;
        foreach (var line in File.ReadAllLines(EventsPath))
        {
            using var doc = JsonDocument.Parse(line);
            if (doc.RootElement.GetProperty("event").GetString() != name) continue;
            found.Add(doc.RootElement.GetProperty("params").EnumerateObject().Select(p => (p.Name, p.Value.Clone())).ToList());
        }
        return found;
    }

    /// <summary>Waits for the analytics dependency check started on the first frame, if it was.</summary>
    public void AwaitDependencyCheck() => Objects.GameServices.DependencyCheck?.GetAwaiter().GetResult();

    public void Dispose()
    {
        game.DependencyCheck = Objects.GameServices.DependencyCheck;
        game.Dispose();
    }
}
