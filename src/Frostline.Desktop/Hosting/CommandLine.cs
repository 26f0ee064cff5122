using System.Globalization;

namespace Frostline.Desktop.Hosting;

/// <summary>Parses the command line into <see cref="LaunchOptions"/>; never throws on bad input.</summary>
public static class CommandLine
{
    public const string Usage =
        """
        usage: frostline [options]
          --data-dir DIR     folder for settings, logs and screenshots
          --seed N           seed the random source (whole number)
          --offline          behave as if the network is unreachable
          --window WxH       window size in pixels (default 540x960)
          --autoplay         a built-in rider bot plays
          --exit-after SEC   quit after SEC seconds
          --screenshot FILE  write a PNG of the last frame to FILE before exit
          --headless         no window; with --autoplay and --races N, race as fast as possible
          --races N          with --autoplay: quit on the main screen after N finished races (N >= 1)
          --help             show this list
        """;

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            if (name is "--help" or "-h")
                return CommandLineResult.Help();
            if (IsFlag(name))
            {
                if (inline != null)
                    return CommandLineResult.Fail($"{name} takes no value");
                o = name switch
                {
                    "--offline" => o with { Offline = true },
                    "--autoplay" => o with { Autoplay = true },
                    _ => o with { Headless = true },
                };
                continue;
            }
            if (!TakesValue(name))
                return CommandLineResult.Fail($"unknown option '{arg}' (see --help)");

            string? value = inline;
            if (value == null)
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return CommandLineResult.Fail($"{name} needs a value");
                value = args[++i];
            }

            string? error = Apply(ref o, name, value);
            if (error != null)
                return CommandLineResult.Fail(error);
        }
        return CommandLineResult.Ok(o);
    }

    public const int MinSide = 64;
    public const int MaxSide = 16384;

    static bool IsFlag(string name) => name is "--offline" or "--autoplay" or "--headless";

    static bool TakesValue(string name) =>
        name is "--data-dir" or "--seed" or "--window" or "--exit-after" or "--screenshot" or "--races";

    // Returns an error message, or null when the value was taken.
    static string? Apply(ref LaunchOptions o, string name, string value)
    {
        switch (name)
        {
            case "--data-dir":
            case "--screenshot":
                if (value.Trim().Length == 0 || value.Contains('\0'))
                    return $"{name} needs a non-empty path";
                o = name == "--data-dir" ? o with { DataDir = value } : o with { ScreenshotPath = value };
                return null;
            case "--seed":
                if (!TryInt(value, int.MinValue, out int seed))
                    return $"--seed expects a whole number, got '{value}'";
                o = o with { Seed = seed };
                return null;
            case "--races":
                if (!TryInt(value, 1, out int races))
                    return $"--races expects a whole number of at least 1, got '{value}'";
                o = o with { Races = races };
                return null;
            case "--exit-after":
                if (!TrySeconds(value, out float sec))
                    return $"--exit-after expects a positive number of seconds, got '{value}'";
                o = o with { ExitAfter = sec };
                return null;
            default:
                if (!TrySize(value, out int w, out int h))
                    return $"--window expects WIDTHxHEIGHT between {MinSide} and {MaxSide}, got '{value}'";
                o = o with { WindowWidth = w, WindowHeight = h };
                return null;
        }
    }

    static bool TryInt(string s, int min, out int value) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min;

    static bool TrySeconds(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value) && value > 0;

    static bool TrySize(string s, out int w, out int h)
    {
        w = h = 0;
        var parts = s.ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out h)
            && w is >= MinSide and <= MaxSide && h is >= MinSide and <= MaxSide;
    }
}
