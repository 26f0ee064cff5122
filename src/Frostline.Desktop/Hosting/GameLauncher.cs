using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Desktop.Hosting;

/// <summary>The game as the host runs it: the command line mapped onto the game's options, and the headless race loop.</summary>
static class GameLauncher
{
    public static GameEntry Entry { get; } = new("Frostline", Configure)
    {
        RunHeadless = RunRaces,
        WindowOpening = () => Frostline.Game.Content.LaunchAhead.Start(AssetsRoot.Find()),
        // Painted under the loading screen, so no panel paints them in its first frame.
        WindowOpened = () => Frostline.Game.Content.PaintedArt.PaintAhead(),
        WindowClosing = err =>
        {
            if (!FileWork.WaitForAll(TimeSpan.FromSeconds(10)))
                err.WriteLine("frostline: the last race's files were still being written when the window closed");
        },
    };

    static GameOptions ToGameOptions(LaunchOptions o) => new()
    {
        Autoplay = o.Autoplay,
        Races = o.Races ?? 0,
        PrepareLevelsAhead = !o.Headless,
        SaveRaceFilesInBackground = !o.Headless,
        Track = o.Track - 1,
        TrackMode = o.TrackMode,
    };

    static void Configure(World world, LaunchOptions o)
    {
        GameBootstrap.Configure(world, ToGameOptions(o));
        // Headless runs print their own race lines; in a window the bot's races are listed as they
        // end, marked as the bot's since a person may be watching. The bot logs each race itself,
        // so the log file has them already.
        if (!o.Headless && SceneObject.FindFirst<AutoplayDriver>() is { } driver)
            driver.RaceFinished += r => Console.Out.WriteLine($"autoplay race: {r}");
    }

    /// <summary>
    /// Without a window: with --autoplay and --races N the bot plays N races as fast as the machine
    /// allows and one line per race is printed; otherwise the game runs for --exit-after seconds.
    /// </summary>
    static int RunRaces(HeadlessHost host, LaunchOptions o, TextWriter output)
    {
        var driver = SceneObject.FindFirst<AutoplayDriver>();
        if (driver is not null) driver.RaceFinished += r => output.WriteLine(r.ToString());
        int races = o.Races ?? 0;
        if (driver is null || races == 0)
        {
            if (o.ExitAfter is null)
            {
                Console.Error.WriteLine("frostline: --headless needs --autoplay with --races N, or --exit-after SEC");
                return 2;
            }
            host.RunFor(o.ExitAfter.Value);
            host.World.NotifyQuit();
            return 0;
        }
        // A race lasts well under two minutes of game time; the limit only stops a stuck run.
        float limit = o.ExitAfter ?? races * 400f;
        // The bot quits on the main screen once the last race is through its screens and saved.
        bool done = host.RunUntil(() => host.World.Platform.QuitRequested, limit) && driver.Results.Count >= races;
        if (!host.World.Platform.QuitRequested) host.World.NotifyQuit();
        int wins = driver.Results.Count(r => r.Won);
        string summary = $"races: {driver.Results.Count}, wins: {wins}, losses: {driver.Results.Count - wins}";
        if (GameLog.Current is { } log) log.Player(summary);
        else output.WriteLine(summary);
        if (!done)
        {
            Console.Error.WriteLine($"frostline: only {driver.Results.Count} of {races} races finished in {limit} s of game time");
            return 1;
        }
        return 0;
    }
}
