/*
 * Builds an undrawn world, lets the entry configure it, and then either returns the exit code of
 * the entry's own race loop or steps the host a fixed number of frames and prints the count.
 */
using Frostline.Engine;

namespace Frostline.Desktop.Hosting;

/// <summary>Runs the game without a window: the game's race loop if it has one, else a fixed span of game time.</summary>
static class HeadlessRunner
{
    public static int Run(GameEntry entry, LaunchOptions o, TextWriter stdout, TextWriter stderr)
    {
        if (entry.RunHeadless is null && o.ExitAfter is null)
        {
            stderr.WriteLine($"frostline: --headless with {entry.Name} needs --exit-after SEC");
            return 2;
        }
        string dataDir = DataFolder.Ensure(o.DataDir);
        var worldOptions = WorldFactory.Options(o, dataDir, o.WindowWidth, o.WindowHeight, drawn: false);
        var host = new HeadlessHost(worldOptions);
        WorldFactory.AttachLog(host.World, stderr);
        host.World.Log.Info($"seed: {worldOptions.Seed}");
        entry.Configure(host.World, o);
        if (entry.RunHeadless is { } races)
            return races(host, o, stdout);

        long frames = 0;
        // Rounds up, so a part frame still gets a whole step: 1 s at a step of 0.4 s gives 3
        // frames. ExitAfter is set here, since the check at the top returned 2 when it and the
        // race loop were both absent.
        int total = (int)Math.Ceiling(o.ExitAfter!.Value / host.FrameStep);
        for (; frames < total && !host.World.Platform.QuitRequested; frames++)
            host.Step();
        if (!host.World.Platform.QuitRequested) host.World.NotifyQuit();
        stdout.WriteLine($"frames stepped: {frames}");
        return 0;
    }
}
