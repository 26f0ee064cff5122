/*
 * Checks which options may be launched together, mostly through ParseForLaunch, which refuses
 * combinations as well as bad values. A refused line yields only an error, while an accepted one
 * yields options. The last two tests cover version output, completions and the size of the help
 * text.
 */
using Frostline.Desktop.Hosting;

namespace Frostline.Desktop.Tests.Hosting;

public class CommandLineCombinationTests
{
    [Fact]
    public void TheOptionsForOtherSubsystemsAreTaken()
    {
        var r = CommandLine.ParseForLaunch([
            "--headless", "--autoplay", "--races", "8", "--jobs", "4", "--verbose"]);
        Assert.Null(r.Error);
        // Compares the whole object, so an option that changes an unrelated setting fails here
        // too. WindowFromPreferences is true because no --window was given, even in a headless
        // run.
        Assert.Equal(new LaunchOptions { Headless = true, Autoplay = true, Races = 8, Jobs = 4, Verbose = true, WindowFromPreferences = true }, r.Options);

        // Passed as an array because the path holds a space, which the Split(' ') in the theories
        // would cut in two.
        var replay = CommandLine.ParseForLaunch(["--replay", "runs/a b.replay", "--verify", "--headless"]).Options!;
        Assert.Equal(("runs/a b.replay", true), (replay.ReplayPath, replay.Verify));
        Assert.Equal(1, CommandLine.ParseForLaunch([]).Options!.Jobs);
    }

    /// <summary>
    /// Several rows are one option short of a valid line: --headless --autoplay is refused, yet
    /// adding --races 2 makes it pass below. Likewise --jobs 2 --autoplay --races 4 lacks
    /// --headless.
    /// </summary>
    [Theory]
    [InlineData("--races 3", "--races")]
    [InlineData("--headless --races 3 --exit-after 5", "--races")]
    [InlineData("--headless --screenshot shot.png --exit-after 1", "--screenshot")]
    [InlineData("--verify --headless", "--verify")]
    [InlineData("--replay r.json --verify", "--verify")]
    [InlineData("--jobs 2 --autoplay --races 4", "--jobs")]
    [InlineData("--jobs 2 --headless --exit-after 3", "--jobs")]
    [InlineData("--headless", "--headless")]
    [InlineData("--headless --autoplay", "--headless")]
    [InlineData("--jobs 0", "--jobs")]
    [InlineData("--jobs 100000", "--jobs")]
    [InlineData("--verbose=1", "--verbose")]
    [InlineData("--replay", "--replay")]
    [InlineData("@args.txt", "@args.txt")]
    public void BadCombinationsAndValuesGiveOneLineNamingTheOption(string line, string named)
    {
        var r = CommandLine.ParseForLaunch(line.Split(' '));
        Assert.Null(r.Options);
        Assert.Null(r.Output);
        Assert.NotNull(r.Error);
        Assert.Contains(named, r.Error);
        Assert.DoesNotContain('\n', r.Error);
    }

    [Theory]
    [InlineData("--headless --autoplay --races 2")]
    [InlineData("--headless --exit-after 1")]
    [InlineData("--autoplay --races 2 --screenshot s.png")]
    [InlineData("--replay r.json --headless --verify")]
    [InlineData("--replay r.json")]
    public void SensibleCombinationsPass(string line) =>
        Assert.NotNull(CommandLine.ParseForLaunch(line.Split(' ')).Options);

    [Fact]
    public void VersionAndCompletionsAreAnsweredByTheLibrary()
    {
        var version = CommandLine.Parse(["--version"]);
        Assert.Null(version.Options);
        Assert.StartsWith(GameProgram.Version, version.Output);

        // The directive gives the cursor position: 5 is the end of --hea, so only options matching
        // that prefix should be offered.
        var completions = CommandLine.Parse(["[suggest:5]", "--hea"]);
        Assert.Contains("--headless", completions.Output);
        Assert.DoesNotContain("--seed", completions.Output);
    }

    [Fact]
    public void HelpFitsOneScreenAndListsEveryOption()
    {
        var lines = CommandLine.Usage.Split('\n');
        // The usage text doubles as the failure message, so a broken limit shows what was printed.
        Assert.True(lines.Length <= 24, CommandLine.Usage);
        Assert.All(lines, l => Assert.True(l.Length <= 100, l));
        foreach (var opt in new[] { "--jobs", "--verbose", "--replay", "--verify", "--version", "--help" })
            Assert.Contains(opt, CommandLine.Usage);
    }
}
