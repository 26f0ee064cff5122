/*
 * Calls GameProgram.Run in-process with string writers in place of the console, so that refusals
 * can be held to code 2, empty stdout and one stderr line, and --help and --version to code 0 with
 * their text on stdout.
 */
using Frostline.Desktop.Hosting;

namespace Frostline.Desktop.Tests.Hosting;

/// <summary>What the program's entry answers before any game starts.</summary>
public class ProgramRefusalTests
{
    [Theory]
    [InlineData("--headless --screenshot shot.png --exit-after 1", "frostline: --screenshot needs a window")]
    [InlineData("--races 3", "frostline: --races needs --autoplay")]
    [InlineData("--seed 1 --bogus", "frostline: Unrecognized command or argument '--bogus'")]
    [InlineData("--replay run.replay", "frostline: run.replay: run.replay does not exist")]
    [InlineData("--replay run.replay --headless", "frostline: --replay with --headless needs --verify")]
    public void RefusalsAreOneLineOnStderrAndCodeTwo(string line, string start)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = GameProgram.Run(line.Split(' '), stdout, stderr);

        Assert.Equal(2, code);
        Assert.Equal("", stdout.ToString());
        // TrimEnd drops the closing newline, so a one-line message splits into a single element
        // and any further line fails Assert.Single. Only the start is compared, which leaves the
        // rest of the message free.
        Assert.StartsWith(start, Assert.Single(stderr.ToString().TrimEnd().Split('\n')));
    }

    [Theory]
    [InlineData("--help", "--jobs <N>")]
    [InlineData("--version", "0.")]
    public void HelpAndVersionPrintAndSucceed(string arg, string expected)
    {
        var stdout = new StringWriter();

        Assert.Equal(0, GameProgram.Run([arg], stdout, TextWriter.Null));
        Assert.Contains(expected, stdout.ToString());
    }
}
