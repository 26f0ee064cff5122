using Frostline.Engine;

namespace Frostline.Desktop.Hosting;

/// <summary>
/// The program from its arguments to its exit code: parse, check, find the data folder, open the
/// log, then a window, a headless run or a run spread over several processes.
/// Exit codes: 0 done, 1 the run failed, 2 a bad command line or data folder, 3 no display.
/// </summary>
public static class GameProgram
{
    public static string Version { get; } =
        typeof(GameProgram).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>The version with the build's source revision, as --version prints it.</summary>
    public static string InformationalVersion { get; } =
        typeof(GameProgram).Assembly
            .GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .OfType<System.Reflection.AssemblyInformationalVersionAttribute>().FirstOrDefault()?.InformationalVersion ?? Version;

    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr) =>
        Run(GameLauncher.Entry, args, stdout, stderr);

    public static int Run(GameEntry entry, IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        if (args.Count > 0 && args[0] == CommandLine.BalanceName) return Balance.BalanceProgram.Run(args.Skip(1).ToList(), stdout, stderr);
        var parsed = CommandLine.ParseForLaunch(args);
        if (parsed.Output is { } text)
        {
            stdout.WriteLine(text);
            return 0;
        }
        if (parsed.Options is not { } o)
        {
            stderr.WriteLine($"frostline: {parsed.Error}");
            return 2;
        }
        // A replay runs on a scratch folder of its own and writes nothing, so it needs no data folder.
        if (o.ReplayPath is not null)
            return o.Verify
                ? ReplayCommand.Verify(entry, o.ReplayPath, stdout, stderr, o.DataDir)
                : ReplayCommand.Play(entry, o, o.ReplayPath, stdout, stderr);
        // Without a display nothing is made: no data folder, no log. The checked display stays
        // open until the window has its own connection (see DisplayCheck.Hold).
        DisplayCheck.DisplayHold? display = null;
        if (!o.Headless && o.Jobs <= 1 && (display = DisplayCheck.Hold(stderr)) is null) return 3;
        using var held = display;
        if (!DataFolder.TryEnsure(o.DataDir, out string dataDir, out string why))
        {
            stderr.WriteLine($"frostline: cannot use data folder {dataDir}: {why}");
            return 2;
        }
        // The seed is chosen here, not in the world, so the start line can name it.
        o = o with { DataDir = dataDir, Seed = o.Seed ?? Random.Shared.Next() };
        if (TrackChoice.PastTheList(o, dataDir, stderr)) return 2;

        using var log = GameLog.Open(dataDir, o.Verbose, stdout, stderr);
        stdout.WriteLine($"frostline {Version}: seed {o.Seed}, data in {dataDir}");
        if (o.Jobs > 1) return ParallelRaces.Run(o, stdout, stderr);
        return o.Headless
            ? HeadlessRunner.Run(entry, o, stdout, stderr)
            : DesktopHost.Run(entry, o, stdout, stderr, display);
    }
}
