/*
 * Handles starting directly on a chosen track. ReadTrack completes the LaunchOptions begun by
 * Read, CheckTrack judges the combination of options without touching the disk, and TrackChoice
 * compares the number with the levels found there. CheckTrack returns its message, or null when
 * content, while PastTheList prints its own and returns true.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Frostline.Game;

namespace Frostline.Desktop.Hosting;

// --track N and --mode race|trial: a chosen track raced from the start.
public static partial class CommandLine
{
    private sealed partial class Symbols
    {
        /// <summary>
        /// 10,000 is just a parsing limit; PastTheList compares the number with the real count.
        /// </summary>
        public readonly Option<int?> Track = WholeNumber("--track", 1, 10_000, "start on track N (1-based: the shipped tracks, then your own levels)");
        public readonly Option<RaceMode?> Mode = new("--mode")
        {
            HelpName = "race|trial",
            Description = "with --track: race the rivals as practice (default) or ride a time trial",
            CustomParser = ParseMode,
        };

        public Option[] TrackOptions => [Track, Mode];

        public LaunchOptions ReadTrack(ParseResult r, LaunchOptions o)
        {
            var mode = r.GetValue(Mode);
            // The mode falls back to Practice, so TrackModeGiven records whether it was typed;
            // CheckTrack needs that to refuse --mode without --track.
            return o with { Track = r.GetValue(Track), TrackMode = mode ?? RaceMode.Practice, TrackModeGiven = mode is not null };
        }
    }

    private static RaceMode? ParseMode(ArgumentResult r)
    {
        string value = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // The match is exact, so "Race" is refused.
        switch (value)
        {
            case "race": return RaceMode.Practice;
            case "trial": return RaceMode.Trial;
        }
        r.AddError($"--mode expects race or trial, got '{value}'");
        return null;
    }

    private static string? CheckTrack(LaunchOptions o)
    {
        if (o.TrackModeGiven && o.Track is null) return "--mode needs --track N";
        if (o.Track is not null && o.ReplayPath is not null) return "--track starts a race; it cannot be used with --replay";
        return null;
    }
}

/// <summary>Whether --track names a track the game has: the ten shipped ones and the readable levels of the data folder.</summary>
static class TrackChoice
{
    /// <summary>
    /// True means the number is too high: with 10 shipped and 2 own levels, 12 passes and 13 is
    /// reported. Without --track it returns before looking for the assets, whose absence throws.
    /// </summary>
    public static bool PastTheList(LaunchOptions o, string dataDir, TextWriter stderr)
    {
        if (o.Track is not int n) return false;
        var content = Frostline.Game.Content.ShippedContent.In(Frostline.Engine.AssetsRoot.Find()
            ?? throw new DirectoryNotFoundException("no assets folder beside the game"));
        int shipped = content.Levels.Length;
        int own = Frostline.Game.Content.LevelFolder.ReadUser(content, dataDir, new Frostline.Engine.Log()).Loaded.Count;
        if (n <= shipped + own) return false;
        stderr.WriteLine($"frostline: --track {n}: there are {shipped + own} tracks ({shipped} shipped, {own} of yours)");
        return true;
    }
}
