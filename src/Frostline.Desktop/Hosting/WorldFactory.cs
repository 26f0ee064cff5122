using Frostline.Engine;

namespace Frostline.Desktop.Hosting;

/// <summary>World settings from the command line, shared by the window and the headless runs.</summary>
static class WorldFactory
{
    /// <param name="drawn">False for the headless runs: steps that only change what is drawn are skipped.</param>
    public static WorldOptions Options(LaunchOptions o, string dataDir, int viewWidth, int viewHeight, bool drawn = true) => new()
    {
        SkipVisualOnly = !drawn,
        // Without --seed every run differs; the seed is logged so a run can be repeated.
        Seed = o.Seed ?? Random.Shared.Next(),
        DataFolder = dataDir,
        AssetsRoot = AssetsRoot.Find(),
        Offline = o.Offline,
        ScreenWidth = viewWidth,
        ScreenHeight = viewHeight,
    };

    /// <summary>Engine log lines go to the program's log (file and terminal), else warnings and errors to <paramref name="sink"/>.</summary>
    public static void AttachLog(World world, TextWriter sink)
    {
        var write = (GameLog.Current ?? GameLog.TerminalOnly(TextWriter.Null, sink)).Write;
        // What the world logged while it was made (a settings file set aside) reaches the terminal and the file too.
        foreach (var e in world.Log.Entries) write(e);
        world.Log.Sink = write;
    }
}
