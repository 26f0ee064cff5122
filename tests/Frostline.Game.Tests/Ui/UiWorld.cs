using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;
using Frostline.Sdk;

namespace Frostline.Game.Tests.Ui;

/// <summary>
/// A headless game view of the 1080×1920 reference size (one canvas unit per pixel) with a game
/// manager, the panel manager built by <see cref="UiRootBuilder"/>, the service objects over
/// simulated ads that do nothing until the test says so, a short rival names list and its own
/// data folder. Time moves in steps of 1/64 s so durations land on whole frames.
/// </summary>
internal sealed class UiWorld : IDisposable
{
    public const float Frame = 1f / 64f;

    private static ServicesConfig AdUnits => Services.ServicesWorld.TestConfig;

    private readonly TestGame game;
    private readonly ServicesObjects services;

    public UiWorld(bool online = true, PanelInstance? templates = null)
    {
        game = new TestGameBuilder("ui").View(1080, 1920).FrameStep(Frame).Online(online)
            .Names("{\"names\":[\"Ava\",\"Bodhi\",\"Cleo\",\"Dax\",\"Emi\"]}")
            .Services(new SimulatedAds { Manual = true }, AdUnits).Build();
        services = ServicesBootstrap.Create(sdks: Sdks);
        Game = new SceneObject("GameManager").AddComponent<GameManager>();
        UiRootBuilder.Build();
        Gui = GUIManager.Instance;
        if (templates is not null) Gui.Templates = templates;
        Gui.EndLoading(); // the scene loader hides it once the gameplay scene is up
        Host.Step();
    }

    public string DataFolder => game.DataFolder;
    public HeadlessHost Host => game.Host;
    public World World => Host.World;
    public GameManager Game { get; }
    public GUIManager Gui { get; }
    public GameData Data => Game.Data;
    public SdkSet Sdks => game.Sdks;
    public SimulatedMediation Ads => (SimulatedMediation)Sdks.Mediation;

    /// <summary>The ad service is up and a rewarded video and an interstitial are ready to show.</summary>
    public void AdsReady()
    {
        Ads.CompleteInitialization();
        Ads.Fail(AdKind.AppOpen);
        Ads.Fill(AdKind.Rewarded);
        Ads.Fill(AdKind.Interstitial);
    }

    public bool Online
    {
        set => World.Platform.Reachability.Override(value);
    }

    public IReadOnlyList<VibrationRequest> Vibrations => World.Platform.Vibration.Requests;

    /// <summary>Runs whole frames for <paramref name="seconds"/>.</summary>
    public void Run(float seconds) => Host.Step((int)MathF.Round(seconds / Frame));

    /// <summary>Presses and releases the named button at its centre, as a player would.</summary>
    public void Press(string buttonName)
    {
        var button = UiQuery.FindButton(buttonName);
        if (button is null || !UiQuery.IsReachable(button)) throw new InvalidOperationException($"No pressable button '{buttonName}'.");
        Host.Click(UiQuery.ScreenCenter(button.SceneObject.GetComponent<RectTransform>()!));
    }

    public bool CanPress(string buttonName) => UiQuery.FindButton(buttonName) is { } b && UiQuery.IsReachable(b);

    public Vector2 CenterOf(RectTransform rect) => UiQuery.ScreenCenter(rect);

    /// <summary>The record as stored on disk now.</summary>
    public GameData? Stored()
    {
        var store = new SettingsStore(Path.Combine(DataFolder, "settings.json"), new Log());
        return store.HasKey(Database.Key) ? JsonRecord.Deserialize<GameData>(store.GetString(Database.Key)) : null;
    }

    /// <summary>Counts the dispatches of one event-hub event from now on.</summary>
    public Func<int> Count(Func<EvenGlobalManager, GameEvent> which)
    {
        int n = 0;
        which(EvenGlobalManager.Instance).AddListener(() => n++);
        return () => n;
    }

    public void Dispose()
    {
        game.DependencyCheck = services.GameServices.DependencyCheck;
        game.Dispose();
    }
}
