/*
 * Defines the game's command-line options, checks their values and turns a parse result into
 * LaunchOptions. Build creates a Symbols, whose fields make the options through small factory
 * methods, and adds them to the root command. While parsing, the custom parsers report a bad value
 * with AddError and return null instead of throwing. Read then collects the values and hands them
 * to ReadTrack for the track settings. It must run on the Symbols that Build gave out, because
 * values are looked up by option object.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Frostline.Desktop.Hosting;

// The options themselves: names, help texts and the value checks.
public static partial class CommandLine
{
    private sealed partial class Symbols
    {
        public readonly HelpOption Help = new() { Description = "show this list" };
        /// <summary>
        /// Null until Build fills it with the version option that RootCommand creates for itself.
        /// </summary>
        public VersionOption Version = null!;
        public readonly Option<string?> DataDir = PathOption("--data-dir", "DIR", "folder for settings, logs and screenshots");
        /// <summary>
        /// The full int range is allowed, so negative seeds pass and the error message leaves the
        /// range out.
        /// </summary>
        public readonly Option<int?> Seed = WholeNumber("--seed", int.MinValue, int.MaxValue, "seed the random source (whole number)");
        public readonly Option<bool> Offline = Flag("--offline", "behave as if the network is unreachable");
        /// <summary>
        /// The nullable pair lets Read tell an absent option from a given size.
        /// </summary>
        public readonly Option<(int W, int H)?> Window = new("--window")
        {
            HelpName = "WxH", Description = "window size in pixels (default: fitted to the monitor, then as you left it)", CustomParser = ParseSize,
        };
        public readonly Option<bool> Autoplay = Flag("--autoplay", "a built-in rider bot plays (it presses the buttons and drags like a person)");
        public readonly Option<float?> ExitAfter = new("--exit-after")
        {
            HelpName = "SEC", Description = "quit after SEC seconds", CustomParser = ParseSeconds,
        };
        public readonly Option<string?> Screenshot = PathOption("--screenshot", "FILE", "write a PNG of the last frame to FILE before exit (needs a window)");
        public readonly Option<bool> Headless = Flag("--headless", "no window; with --autoplay and --races N, race as fast as possible");
        public readonly Option<int?> Races = WholeNumber("--races", 1, int.MaxValue, "with --autoplay: quit on the main screen after N finished races (N >= 1)");
        public readonly Option<int?> Jobs = WholeNumber("--jobs", 1, MaxJobs, "with --headless --autoplay --races: spread the races over N processes");
        public readonly Option<bool> Verbose = Flag("--verbose", "echo the whole log to the terminal");
        public readonly Option<string?> Replay = PathOption("--replay", "FILE", "play back a recorded race");
        public readonly Option<bool> Verify = Flag("--verify", "with --replay and --headless: check the replay ends as recorded");

        public LaunchOptions Read(ParseResult r)
        {
            // A null size does two things below: it selects the default width and height, and it
            // sets WindowFromPreferences.
            var size = r.GetValue(Window);
            return ReadTrack(r, new LaunchOptions
            {
                DataDir = r.GetValue(DataDir),
                Seed = r.GetValue(Seed),
                Offline = r.GetValue(Offline),
                WindowWidth = size?.W ?? LaunchOptions.DefaultWidth,
                WindowHeight = size?.H ?? LaunchOptions.DefaultHeight,
                WindowFromPreferences = size is null,
                Autoplay = r.GetValue(Autoplay),
                ExitAfter = r.GetValue(ExitAfter),
                ScreenshotPath = r.GetValue(Screenshot),
                Headless = r.GetValue(Headless),
                Races = r.GetValue(Races),
                Jobs = r.GetValue(Jobs) ?? 1,
                Verbose = r.GetValue(Verbose),
                ReplayPath = r.GetValue(Replay),
                Verify = r.GetValue(Verify),
            });
        }
    }

    private static RootCommand Build(out Symbols o)
    {
        o = new Symbols();
        var root = new RootCommand("Frostline, a snow-slope racing game. The balance lab: frostline balance --help");
        // The library's own help option is replaced by one that also answers to -h, in our order.
        for (int i = root.Options.Count - 1; i >= 0; i--)
            if (root.Options[i] is HelpOption) root.Options.RemoveAt(i);
        // Single throws unless the root command carries exactly one version option, so a change in
        // the library would show up here at once.
        o.Version = root.Options.OfType<VersionOption>().Single();
        o.Version.Description = "print the version";
        // The array sets the order in which options are added. A new option must be listed here,
        // or the parser will not recognise it; Version is missing because the root already holds
        // it.
        Option[] all = [o.DataDir, o.Seed, o.Offline, o.Window, o.Autoplay, o.ExitAfter, o.Screenshot,
            o.Headless, o.Races, o.Jobs, o.Verbose, o.Replay, o.Verify, .. o.TrackOptions, o.Help];
        foreach (var option in all) root.Options.Add(option);
        return root;
    }

    /// <summary>
    /// Zero arity means the flag takes no value: in "--offline true" the second word is not read as
    /// its argument.
    /// </summary>
    private static Option<bool> Flag(string name, string description) => new(name)
    {
        Description = description, Arity = ArgumentArity.Zero,
    };

    /// <summary>
    /// Checks just the text, not whether the path exists. A name that really begins with two dashes
    /// can be given as ./--name.
    /// </summary>
    private static Option<string?> PathOption(string name, string helpName, string description) => new(name)
    {
        HelpName = helpName,
        Description = description,
        CustomParser = r =>
        {
            string value = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            // "--screenshot --exit-after 3" means a forgotten value, not a file named "--exit-after".
            if (value.StartsWith("--", StringComparison.Ordinal)) r.AddError($"{name} needs a value");
            else if (value.Trim().Length == 0 || value.Contains('\0')) r.AddError($"{name} needs a non-empty path");
            else return value;
            return null;
        },
    };

    /// <summary>
    /// Both bounds are inclusive, and an absent option stays null.
    /// </summary>
    private static Option<int?> WholeNumber(string name, int min, int max, string description) => new(name)
    {
        HelpName = "N",
        Description = description,
        CustomParser = r =>
        {
            string value = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            // Only a leading sign is allowed besides digits, so "1,000", "2.5" and " 7" are
            // refused, as is a number too large for int.
            if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max)
                return n;
            r.AddError(min == int.MinValue
                ? $"{name} expects a whole number, got '{value}'"
                : $"{name} expects a whole number from {min} to {max}, got '{value}'");
            return null;
        },
    };

    private static float? ParseSeconds(ArgumentResult r)
    {
        string value = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // Accepts "2.5" and "1e2" (100 seconds) but not "2,5". TryParse also takes NaN and
        // infinity as text, which is why IsFinite is tested.
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float sec) && float.IsFinite(sec) && sec > 0)
            return sec;
        r.AddError($"--exit-after expects a positive number of seconds, got '{value}'");
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult r)
    {
        string value = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // Lowercasing first lets 1280X720 through. "1280x" fails on its empty second part, "1x2x3"
        // on having three, and NumberStyles.None refuses signs and spaces.
        var parts = value.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= MinSide and <= MaxSide && h is >= MinSide and <= MaxSide)
            return (w, h);
        r.AddError($"--window expects WIDTHxHEIGHT between {MinSide} and {MaxSide}, got '{value}'");
        return null;
    }
}
