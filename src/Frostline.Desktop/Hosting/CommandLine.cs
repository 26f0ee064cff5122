using System.CommandLine;
using System.CommandLine.Help;

namespace Frostline.Desktop.Hosting;

/// <summary>
/// Parses the command line into <see cref="LaunchOptions"/>; never throws on bad input. Every
/// problem comes back as one line that names the option, so the caller can print it and exit 2.
/// </summary>
public static partial class CommandLine
{
    public const int MinSide = 64;
    public const int MaxSide = 16384;
    public const int MaxJobs = 256;

    private static readonly ParserConfiguration Parser = new()
    {
        // An "@file" argument would otherwise be replaced by that file's contents.
        ResponseFileTokenReplacer = null,
    };

    /// <summary>The --help text: one screen, every option with its meaning.</summary>
    public static string Usage { get; } = Render(["--help"]);

    /// <summary>
    /// Reads the options and their values. Each option is checked on its own; <see cref="Check"/>
    /// checks how they combine.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var root = Build(out var o);
        // The library would report "--offline=yes" as a stray "yes"; name the option instead.
        foreach (string arg in args)
            if (arg.IndexOf('=') is > 2 and var eq && root.Options.FirstOrDefault(x => x.Name == arg[..eq]) is { Arity.MaximumNumberOfValues: 0 } flag)
                return CommandLineResult.Fail($"{flag.Name} takes no value");
        var result = root.Parse(args, Parser);
        if (result.Errors.Count > 0)
        {
            // Help beats a bad argument next to it: whoever typed --help wants the list.
            if (result.GetResult(o.Help) is not null) return CommandLineResult.Help();
            // An option's own complaint says more than the stray token it leaves behind.
            var first = result.Errors.FirstOrDefault(e => e.SymbolResult is System.CommandLine.Parsing.OptionResult or System.CommandLine.Parsing.ArgumentResult)
                ?? result.Errors[0];
            return CommandLineResult.Fail(OneLine(first.Message));
        }
        if (result.Action is HelpAction) return CommandLineResult.Help();
        // The library's own answer names the entry assembly, which is not the game under a test runner.
        if (result.GetResult(o.Version) is not null) return CommandLineResult.Print(GameProgram.InformationalVersion);
        if (result.Action is not null) return CommandLineResult.Print(Render(args));
        return CommandLineResult.Ok(o.Read(result));
    }

    /// <summary>Parses, then checks the combination: what the program itself runs on.</summary>
    public static CommandLineResult ParseForLaunch(IReadOnlyList<string> args)
    {
        var r = Parse(args);
        return r.Options is { } options && Check(options) is { } error ? CommandLineResult.Fail(error) : r;
    }

    /// <summary>Null when the options make sense together, else the one-line reason they do not.</summary>
    public static string? Check(LaunchOptions o)
    {
        if (o.Races is not null && !o.Autoplay)
            return "--races needs --autoplay (the bot plays the races)";
        if (o.ScreenshotPath is not null && o.Headless)
            return "--screenshot needs a window; it cannot be used with --headless";
        if (o.Verify && (o.ReplayPath is null || !o.Headless))
            return "--verify needs --replay FILE and --headless";
        if (o.ReplayPath is not null && o.Headless && !o.Verify)
            return "--replay with --headless needs --verify (without a window a replay can only be checked)";
        if (o.ReplayPath is not null && (o.Autoplay || o.Races is not null || o.Jobs > 1))
            return "--replay plays a recorded race; it cannot be used with --autoplay, --races or --jobs";
        if (o.Jobs > 1 && !(o.Headless && o.Autoplay && o.Races is not null))
            return "--jobs needs --headless --autoplay --races N";
        if (o.Headless && o.ReplayPath is null && o.ExitAfter is null && !(o.Autoplay && o.Races is not null))
            return "--headless needs --autoplay with --races N, or --exit-after SEC";
        return CheckTrack(o);
    }

    // Help, version and completion text as the library writes it.
    private static string Render(IReadOnlyList<string> args)
    {
        var output = new StringWriter();
        Build(out _).Parse(args, Parser).Invoke(new InvocationConfiguration { Output = output, Error = output });
        return output.ToString().TrimEnd();
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ").Trim() + " (see --help)";
}
