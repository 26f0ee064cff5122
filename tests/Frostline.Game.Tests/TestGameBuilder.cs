using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game.Tests;

/// <summary>
/// The one way the game tests stand up a headless world: a data folder of its own (deleted on
/// dispose unless the test brought one), the host at a chosen view size and frame step, and what
/// a test asks for on top, in the order the game sets them up: reachability, the rival names
/// list, the simulated services. Each fixture adds only the game objects its tests are about.
/// </summary>
internal sealed class TestGameBuilder
{
    private readonly string prefix;
    private string? dataFolder;
    private bool keepFolder;
    private int width = 540, height = 960;
    private float frame = 1f / 60f;
    private int? seed;
    private IClock? clock;
    private bool? online;
    private bool offlineOption;
    private bool realAssets;
    private string? assets;
    private string? names;
    private SimulatedAds? ads;
    private ServicesConfig? config;
    private bool services;
    private bool skipVisualOnly;

    public TestGameBuilder(string prefix) => this.prefix = prefix;

    /// <summary>
    /// Use this data folder (null: a fresh one); <paramref name="keep"/> leaves it on disk afterwards,
    /// for a later "run" to open.
    /// </summary>
    public TestGameBuilder InFolder(string? folder, bool keep = true)
    {
        dataFolder = folder;
        keepFolder = folder is not null && keep;
        return this;
    }

    /// <summary>A fresh temporary folder path for a test that writes files before the world starts.</summary>
    public static string NewFolder(string prefix) => Path.Combine(Path.GetTempPath(), $"frostline-{prefix}-" + Guid.NewGuid().ToString("N"));
    public TestGameBuilder View(int w, int h) { width = w; height = h; return this; }
    public TestGameBuilder FrameStep(float seconds) { frame = seconds; return this; }
    public TestGameBuilder Seed(int value) { seed = value; return this; }
    public TestGameBuilder WallClock(IClock? value) { clock = value; return this; }
    /// <summary>Forces the network flag after start-up.</summary>
    public TestGameBuilder Online(bool value) { online = value; return this; }
    /// <summary>Starts the world offline, as the command-line switch does.</summary>
    public TestGameBuilder OfflineOption(bool value) { offlineOption = value; return this; }
    /// <summary>Names the repository's assets folder explicitly, as the program does.</summary>
    public TestGameBuilder RealAssets() { realAssets = true; return this; }
    /// <summary>Plays the content of another assets folder (null: the repository's, named explicitly).</summary>
    public TestGameBuilder Assets(string? folder) { realAssets = true; assets = folder; return this; }
    public TestGameBuilder Names(string json) { names = json; return this; }
    /// <summary>Visual-only behaviours are not stepped, as in the program's --headless.</summary>
    public TestGameBuilder SkipVisualOnly(bool value) { skipVisualOnly = value; return this; }

    /// <summary>Simulated services over <paramref name="simulated"/>, created before any game object.</summary>
    public TestGameBuilder Services(SimulatedAds simulated, ServicesConfig? units = null)
    {
        services = true;
        ads = simulated;
        config = units;
        return this;
    }

    public TestGame Build()
    {
        bool owns = !keepFolder;
        string folder = dataFolder ?? NewFolder(prefix);
        Directory.CreateDirectory(folder);
        var options = new WorldOptions
        {
            Seed = seed ?? new WorldOptions().Seed,
            DataFolder = folder,
            AssetsRoot = realAssets ? assets ?? AssetsRoot.Require() : null,
            Offline = offlineOption,
            ScreenWidth = width,
            ScreenHeight = height,
            WallClock = clock,
            SkipVisualOnly = skipVisualOnly,
        };
        var host = new HeadlessHost(options, frame);
        if (online is bool o) host.World.Platform.Reachability.Override(o);
        if (names is not null) host.World.Platform.TextResources.Register("Texts/NamesList", names);
        SdkSet? sdks = services ? SdkSet.CreateSimulated(host.World, ads, config) : null;
        return new TestGame(host, folder, owns, sdks);
    }
}
