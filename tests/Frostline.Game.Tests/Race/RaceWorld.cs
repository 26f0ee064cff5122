using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.Race;

/// <summary>
/// A headless world holding one race: the game manager with the real skin catalog, the camera
/// rig, the race controller with the real rider and rival templates, and ten copies of a test
/// level. Frames run at 60 per second; nothing sleeps.
/// </summary>
internal sealed class RaceWorld : IDisposable
{
    public const string Names = "{\"names\":[\"Ada\",\"Bo\",\"Cy\",\"Dee\",\"Eli\",\"Fay\",\"Gus\",\"Hal\"]}";

    public RaceWorld(TestTrack? track = null, int bots = 5, int level = 0, Action<GameData>? data = null, SkinData? catalog = null, LevelInstance? levels = null)
    {
        Track = track ?? new TestTrack();
        game = new TestGameBuilder("race").Names(Names).Build();

        Manager = Build(() =>
        {
            var o = new SceneObject("GameManager");
            var m = o.AddComponent<GameManager>();
            m.skinData = catalog ?? SkinCatalog.Create();
            m.skyBox = [new SkyMaterial("Day", Color.White, Color.White, Color.White), new SkyMaterial("Dusk", Color.Black, Color.Black, Color.Black)];
            if (levels != null) m.levelInstance = levels;
            else for (int i = 0; i < 10; i++) m.levelInstance.listLevel.Add(Track.Template(i));
            return o;
        }).GetComponent<GameManager>()!;
        Manager.Data.Level = level;
        data?.Invoke(Manager.Data);

        Camera = CameraRig.Build();
        Chapter1 = new SceneObject("Chapter1");
        Chapter2 = new SceneObject("Chapter2");
        Controller = Build(() =>
        {
            var o = new SceneObject("GamePlay") { Tag = "GameController" };
            var c = o.AddComponent<GamePlayController>();
            c.numOfBot = bots;
            c.playerTemplate = PlayerTemplate.Template;
            c.enemyTemplate = RivalTemplate.Template;
            c.cameraFollow = Camera;
            c.startPosition = 0.0;
            c.chapter1 = Chapter1;
            c.chapter2 = Chapter2;
            return o;
        }).GetComponent<GamePlayController>()!;
    }

    private readonly TestGame game;

    public string DataFolder => game.DataFolder;
    public HeadlessHost Host => game.Host;
    public World World => Host.World;
    public TestTrack Track { get; }
    public GameManager Manager { get; }
    public CameraFollow Camera { get; }
    public SceneObject Chapter1 { get; }
    public SceneObject Chapter2 { get; }
    public GamePlayController Controller { get; }
    public Player Player => Controller.player;
    public EvenGlobalManager Hub => EvenGlobalManager.Instance;
    public int Width => Screen.Width;
    public int Height => Screen.Height;

    /// <summary>The level is built as when the gameplay scene finishes loading; one frame lets everything start.</summary>
    public RaceWorld Load()
    {
        Hub.OnFinishLoadScene.Dispatch();
        Host.Step(2);
        return this;
    }

    /// <summary>The play button: the race starts; three frames let the rivals switch to their run state and start following.</summary>
    public RaceWorld Start()
    {
        Hub.OnStartPlay.Dispatch();
        Host.Step(3);
        return this;
    }

    public bool RunUntil(Func<bool> condition, float seconds) => Host.RunUntil(condition, seconds);

    public EnemyFollow Rival(int i) => Controller.enemyStateRun[i].enemyFollow;

    /// <summary>A press at the screen centre then a hold <paramref name="dx"/> pixels to the side.</summary>
    public void HoldDrag(float dx)
    {
        var centre = new Vector2(Width / 2f, Height / 3f);
        Host.PointerDown(centre);
        Host.Step();
        Host.PointerMove(centre + new Vector2(dx, 0f));
    }

    /// <summary>The drag for a steady movement value m.</summary>
    public float DragFor(float m) => m * Width / 1.5f;

    /// <summary>Holds the player where it is (speed 0) and freezes every rival, as the race controller's pause does.</summary>
    public void Freeze()
    {
        Player.followSpeed = 0f;
        foreach (var run in Controller.enemyStateRun)
        {
            run.isPause = true;
            run.enemyFollow.pause = true;
        }
    }

    /// <summary>Puts the player at <paramref name="percent"/> and rival i at the given percents, then runs one frame.</summary>
    public void Place(double percent, params double[] rivals)
    {
        Player.SetPercent(percent, false, false);
        for (int i = 0; i < rivals.Length; i++) Rival(i).SetPercent(rivals[i], false, false);
        Host.Step();
    }

    public void RunFor(float seconds) => Host.RunFor(seconds);

    /// <summary>Runs frames with the autopilot's drag fed to the pointer, until the condition holds.</summary>
    public bool AutoplayUntil(Autopilot pilot, Func<bool> condition, float seconds)
    {
        bool held = false;
        int frames = (int)Math.Ceiling(seconds / Host.FrameStep);
        for (int i = 0; i < frames && !condition(); i++)
        {
            held = pilot.Decide().ApplyTo(Host.Input, held);
            Host.Step();
        }
        if (held) Host.PointerUp();
        return condition();
    }

    public List<string> LogLines() => World.Log.Entries.Select(e => e.Text).ToList();

    private SceneObject Build(Func<SceneObject> make) => Template.Instantiate(new Template("fixture", make));

    public void Dispose() => game.Dispose();
}
