using System.Numerics;
using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;
using Frostline.Game.Content;
using Frostline.Sdk;

namespace Frostline.Game.Tests.Shop;

/// <summary>
/// The game with its main screen up, ready to open the shop as a player would: a game manager with
/// the real skin catalog, the race controller with the real rider on a plain straight level, the
/// camera rig, the panel manager with every panel, and simulated ads that fill at once (started
/// only when a test asks). A 1080×1920 view, frames of 1/64 s, its own data folder.
/// </summary>
internal sealed class ShopWorld : IDisposable
{
    public const float Frame = 1f / 64f;
    public const float AdCountdown = 1f;

    public ShopWorld(Action<GameData>? data = null)
    {
        game = new TestGameBuilder("shop").View(1080, 1920).FrameStep(Frame).Online(true)
            .Names("{\"names\":[\"Ava\",\"Bodhi\",\"Cleo\"]}").Build();

        Manager = Build(() =>
        {
            var o = new SceneObject("GameManager");
            var m = o.AddComponent<GameManager>();
            m.skinData = SkinCatalog.Create();
            m.skyBox = [new SkyMaterial("Day", Color.White, Color.White, Color.White), new SkyMaterial("Dusk", Color.Black, Color.Black, Color.Black)];
            for (int i = 0; i < 10; i++) m.levelInstance.listLevel.Add(Level(i));
            return o;
        }).GetComponent<GameManager>()!;
        data?.Invoke(Manager.Data);
        Database.SaveData();

        ServicesBootstrap.Create(new SimulatedAds { FillRate = 1, LoadLatency = 0.1f, InitLatency = 0.1f, CountdownSeconds = AdCountdown });
        AppOpenAdManager.shouldShowOpenAds = false;

        Camera = CameraRig.Build();
        Controller = Build(() =>
        {
            var o = new SceneObject("GamePlay") { Tag = "GameController" };
            var c = o.AddComponent<GamePlayController>();
            c.numOfBot = 0;
            c.playerTemplate = PlayerTemplate.Template;
            c.enemyTemplate = RivalTemplate.Template;
            c.cameraFollow = Camera;
            c.chapter1 = new SceneObject("Chapter1");
            c.chapter2 = new SceneObject("Chapter2");
            return o;
        }).GetComponent<GamePlayController>()!;

        UiRootBuilder.Build();
        Gui = GUIManager.Instance;
        if (Gui.GetTemplate(UI_PANEL.ShopScreen) is null) Gui.Templates!.Instances.Add(ShopPanelTemplate.Create());
        Gui.EndLoading();

        EvenGlobalManager.Instance.OnFinishLoadScene.Dispatch();
        Host.Step(2);
        MainScreen.Show();
        Host.Step();
    }

    private readonly TestGame game;

    public string DataFolder => game.DataFolder;
    public HeadlessHost Host => game.Host;
    public World World => Host.World;
    public GameManager Manager { get; }
    public GamePlayController Controller { get; }
    public CameraFollow Camera { get; }
    public GUIManager Gui { get; }
    public GameData Data => Manager.Data;
    public SkinData Catalog => Manager.skinData;
    public Player Player => Controller.player;

    public ShopScreen Shop => ShopScreen.Instance ?? throw new InvalidOperationException("The shop has not been shown.");
    public HairPage HairPage => Shop.SceneObject.GetComponentInChildren<HairPage>(true)!;
    public ClothesPage ClothesPage => Shop.SceneObject.GetComponentInChildren<ClothesPage>(true)!;
    public BoardPage BoardPage => Shop.SceneObject.GetComponentInChildren<BoardPage>(true)!;
    public TabGroup Tabs => Shop.SceneObject.GetComponentInChildren<TabGroup>(true)!;

    public IReadOnlyList<VibrationRequest> Vibrations => World.Platform.Vibration.Requests;

    /// <summary>
    /// The main screen's shop button, then half a second for the main screen to fade away. The
    /// button may bring up an interstitial first; it is watched and closed as a player would.
    /// </summary>
    public ShopWorld OpenShop()
    {
        Press("ShopButton");
        if (Host.RunUntil(() => SceneObject.FindFirst<AdOverlay>() is not null, 0.25f))
        {
            Run(AdCountdown + 0.2f);
            Press(AdOverlay.CloseButtonName);
        }
        Run(0.5f);
        return this;
    }

    /// <summary>Starts the ads and waits until a rewarded video is ready to show.</summary>
    public void StartAds()
    {
        AdManager.Instance.Init();
        Assert.True(Host.RunUntil(() => AdManager.Instance.MaxMediation.IsLoadRewardedAd(), 5f), "no rewarded video loaded");
    }

    public void Run(float seconds) => Host.Step((int)MathF.Round(seconds / Frame));

    /// <summary>Presses and releases the named button at its centre, as a player would.</summary>
    public void Press(string buttonName)
    {
        var button = UiQuery.FindButton(buttonName) ?? throw new InvalidOperationException($"No pressable button '{buttonName}'.");
        Click(button.SceneObject);
    }

    /// <summary>A tap at the centre of <paramref name="target"/>'s rect.</summary>
    public void Click(SceneObject target) => Host.Click(UiQuery.ScreenCenter(target.GetComponent<RectTransform>()!));

    public void PressTab(int index) => Click(Named(Tabs.SceneObject, "Tab" + index));

    public void PressItem(SkinPage page, int index) => Click(Named(page.SceneObject, "Item" + index));

    /// <summary>Runs frames until the page's spin has finished (or was ended).</summary>
    public void FinishSpin(SkinPage page) => Assert.True(Host.RunUntil(() => !page.IsSpinning, 10f), "the spin never ended");

    /// <summary>Re-runs a page's set-up as the player would: another tab, then this one again.</summary>
    public void Revisit(int tab)
    {
        PressTab(tab == 0 ? 1 : 0);
        PressTab(tab);
    }

    /// <summary>The first object called <paramref name="name"/> under <paramref name="root"/>.</summary>
    public static SceneObject Named(SceneObject root, string name)
    {
        if (root.Name == name) return root;
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            var found = TryNamed(root.Transform.GetChild(i).SceneObject, name);
            if (found is not null) return found;
        }
        throw new InvalidOperationException($"No '{name}' under '{root.Name}'.");
    }

    private static SceneObject? TryNamed(SceneObject o, string name)
    {
        if (o.Name == name) return o;
        for (int i = 0; i < o.Transform.ChildCount; i++)
        {
            var found = TryNamed(o.Transform.GetChild(i).SceneObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The record as stored on disk now.</summary>
    public GameData Stored()
    {
        var store = new SettingsStore(Path.Combine(DataFolder, "settings.json"), new Log());
        return JsonRecord.Deserialize<GameData>(store.GetString(Database.Key));
    }

    public List<string> Errors() => World.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).ToList();

    /// <summary>The worn model under the rider's model holder.</summary>
    public CharacterHairSkin RiderModel => Player.model.Transform.GetChild(0).SceneObject.GetComponent<CharacterHairSkin>()!;

    private static SceneObject Build(Func<SceneObject> make) => Template.Instantiate(new Template("fixture", make));

    // A straight level with nothing on it: the shop only needs a rider standing at the start.
    private static Template Level(int index) => new("ShopLevel" + index, () =>
    {
        var root = new SceneObject("Level" + index);
        var track = Child(root, "Track");
        track.AddComponent<Spline>().SetPoints([new Vector3(0, 1, 0), new Vector3(0, 1, 100), new Vector3(0, 1, 200), new Vector3(0, 1, 300)]);
        Child(root, "Obstacles");
        Child(root, "Ramps");
        Child(root, "Pads");
        return root;
    });

    private static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    public void Dispose() => game.Dispose();
}
