/*
 * Turns the arguments of "frostline balance" into a BalanceOptions, a help text or a one-line
 * error. ParseBalance declares the options, parses once, then checks for help, then for errors,
 * and reads values only after both. Token checks that need a message of their own sit in custom
 * parsers, which record an error on the parse result and return a filler value. BalanceProgram
 * acts on the outcome and makes the checks that need the data folder, such as the highest track
 * number.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Frostline.Desktop.Balance;

using Frostline.Game;

namespace Frostline.Desktop.Hosting;

/// <summary>What "frostline balance" was asked for.</summary>
sealed record BalanceOptions
{
    public const int DefaultRaces = 50;
    public const int DefaultSeed = 1;

    /// <summary>Tracks by number (1-based, shipped then the player's); null means the shipped ten.</summary>
    public IReadOnlyList<int>? Tracks { get; init; }
    public IReadOnlyList<RiderKind> Riders { get; init; } = LabRiders.Available;
    public int Races { get; init; } = DefaultRaces;
    public int Jobs { get; init; } = Environment.ProcessorCount;
    public string? OutDir { get; init; }
    public string? DataDir { get; init; }
    public int Seed { get; init; } = DefaultSeed;
    /// <summary>This process is one job of a run: its plan comes on standard input.</summary>
    public bool Worker { get; init; }
}

// The balance command's options, beside the game's own and checked the same way.
public static partial class CommandLine
{
    public const string BalanceName = "balance";

    /// <summary>
    /// One of the three results is set and the other two are null. The caller tests Output first,
    /// then Options, and otherwise relies on Error being there.
    /// </summary>
    internal static (BalanceOptions? Options, string? Output, string? Error) ParseBalance(IReadOnlyList<string> args)
    {
        // NumberStyles.None accepts digits alone, so "+3" and "-1" are refused, and "0" fails the
        // n >= 1 test. The upper limit depends on the player's levels and is checked once they are
        // loaded.
        var track = new Option<int[]>("--track")
        {
            HelpName = "N", AllowMultipleArgumentsPerToken = true, Arity = ArgumentArity.OneOrMore,
            Description = "tracks to ride, by number: 1-10 the shipped levels, then your own levels (default: the shipped ten)",
            CustomParser = r => r.Tokens.Select(t => int.TryParse(t.Value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 ? n : Bad(r, t.Value)).ToArray(),
        };
        // Names must match exactly, case included. The -1 marks "not found", because the enum's
        // ordinary default of 0 could be mistaken for a real kind.
        var rider = new Option<RiderKind[]>("--rider")
        {
            HelpName = "KIND", AllowMultipleArgumentsPerToken = true, Arity = ArgumentArity.OneOrMore,
            Description = $"kinds of rider: {string.Join(", ", LabRiders.Available.Select(LabRiders.Name))} (default: all of them)",
            CustomParser = r => r.Tokens.Select(t => LabRiders.Available.FirstOrDefault(k => LabRiders.Name(k) == t.Value, (RiderKind)(-1)) is var k && k >= 0 ? k : BadRider(r, t.Value)).ToArray(),
        };
        var races = WholeNumber("--races", 1, 100_000, $"races per track and rider (default {BalanceOptions.DefaultRaces})");
        var jobs = WholeNumber("--jobs", 1, MaxJobs, "processes to spread the races over (default: the cores)");
        var output = PathOption("--out", "DIR", "folder for the report (default: balance/ in the data folder)");
        var dataDir = PathOption("--data-dir", "DIR", "data folder, whose levels/ holds your own levels");
        var seed = WholeNumber("--seed", int.MinValue, int.MaxValue, $"seed of the run; the same seed gives the same report (default {BalanceOptions.DefaultSeed})");
        // Hidden from the help, since LabJobs passes it when starting a job process.
        var worker = new Option<bool>("--worker") { Hidden = true, Arity = ArgumentArity.Zero };
        var help = new HelpOption();
        var command = new RootCommand("frostline balance: rides tracks with several kinds of rider and writes a report of how hard each is.");
        // The built-in help and version options go, so that the help option added below is the
        // only one. Counting down keeps the remaining indices valid while items are removed.
        for (int i = command.Options.Count - 1; i >= 0; i--)
            if (command.Options[i] is HelpOption or VersionOption) command.Options.RemoveAt(i);
        foreach (var o in new Option[] { track, rider, races, jobs, output, dataDir, seed, worker, help }) command.Options.Add(o);

        var result = command.Parse(args, Parser);
        // Help is tested before errors, so asking for it works even beside a bad option.
        if (result.GetResult(help) is not null)
        {
            var text = new StringWriter();
            // Parses "--help" alone, so nothing else on the command line affects the text, and
            // captures it in a string for the caller to print.
            command.Parse(["--help"], Parser).Invoke(new InvocationConfiguration { Output = text, Error = text });
                        // The library names the usage line after the program file, which is not this command's name.
            string usage = System.Text.RegularExpressions.Regex.Replace(text.ToString().TrimEnd(), @"(Usage:\r?\n\s+)\S+", "$1frostline balance");
            return (null, usage, null);
        }
        if (result.Errors.Count > 0)
        {
            // An error tied to an option or argument is preferred over one about the command as a
            // whole. One error is reported even when several were found.
            var first = result.Errors.FirstOrDefault(e => e.SymbolResult is OptionResult or ArgumentResult) ?? result.Errors[0];
            return (null, null, OneLine(first.Message).Replace("(see --help)", "(see balance --help)", StringComparison.Ordinal));
        }
        // Supplies the property defaults, since assigning null in the initialiser below would
        // override them.
        var defaults = new BalanceOptions();
        // Repeated riders are dropped, because each entry in the list adds its own set of races.
        // Repeated tracks may stay, as the caller only asks whether a number is in the list.
        return (new BalanceOptions
        {
            Tracks = result.GetResult(track) is null ? null : result.GetValue(track),
            Riders = result.GetResult(rider) is null ? defaults.Riders : result.GetValue(rider)!.Distinct().ToArray(),
            Races = result.GetValue(races) ?? defaults.Races,
            Jobs = result.GetValue(jobs) ?? defaults.Jobs,
            OutDir = result.GetValue(output),
            DataDir = result.GetValue(dataDir),
            Seed = result.GetValue(seed) ?? defaults.Seed,
            Worker = result.GetValue(worker),
        }, null, null);

        // The 0 merely fills the array: the recorded error makes ParseBalance return before any
        // value is read.
        static int Bad(ArgumentResult r, string value)
        {
            r.AddError($"--track expects track numbers from 1, got '{value}'");
            return 0;
        }

        // Strong is a filler in the same way and never reaches the options.
        static RiderKind BadRider(ArgumentResult r, string value)
        {
            r.AddError($"--rider expects one of {string.Join(", ", LabRiders.Available.Select(LabRiders.Name))}, got '{value}'");
            return RiderKind.Strong;
        }
    }
}
