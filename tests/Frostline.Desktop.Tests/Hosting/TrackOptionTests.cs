/*
 * Checks --track and --mode at two depths. Accepted combinations go only through
 * CommandLine.ParseForLaunch, and the parsed options are read back. Refused ones go through
 * GameProgram.Run, which must return code 2 with one line on stderr. The last test needs a real
 * data folder, because the upper limit on N depends on the levels found there as well as the
 * shipped ones.
 */
using Frostline.Desktop.Hosting;
using Frostline.Game;

namespace Frostline.Desktop.Tests.Hosting;

/// <summary>--track N with --mode race|trial: read, checked against the other options and against the tracks there are.</summary>
public class TrackOptionTests
{
    [Theory]
    [InlineData("--track 3", 3, RaceMode.Practice)]
    [InlineData("--track 1 --mode trial", 1, RaceMode.Trial)]
    [InlineData("--track 12 --mode race --autoplay --headless --races 4", 12, RaceMode.Practice)]
    public void TrackAndModeAreRead(string line, int track, RaceMode mode)
    {
        var o = CommandLine.ParseForLaunch(line.Split(' ')).Options!;
        // --track without --mode gives the same Practice mode as --mode race; only trial selects
        // RaceMode.Trial.
        Assert.Equal((track, mode), (o.Track, o.TrackMode));
    }

    [Theory]
    [InlineData("--mode trial", "frostline: --mode needs --track N")]
    [InlineData("--track 0", "frostline: --track expects a whole number from 1")]
    [InlineData("--track 2 --mode fast", "frostline: --mode expects race or trial, got 'fast'")]
    [InlineData("--track 2 --replay x.flreplay", "frostline: --track starts a race; it cannot be used with --replay")]
    public void BadTrackOptionsAreOneLineAndCodeTwo(string line, string start)
    {
        var stderr = new StringWriter();
        Assert.Equal(2, GameProgram.Run(line.Split(' '), TextWriter.Null, stderr));
        Assert.StartsWith(start, Assert.Single(stderr.ToString().TrimEnd().Split('\n')));
    }

    [Fact]
    public void ATrackPastTheShippedAndOwnLevelsIsOneLineAndCodeTwo()
    {
        string data = Directory.CreateTempSubdirectory("frostline-track-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(data, "levels"));
            // A copy of a shipped level serves as the player's own, so the count becomes 10 + 1 =
            // 11 and 12 is the first number out of range.
            File.Copy(Path.Combine(Frostline.Engine.AssetsRoot.Require(), "levels", "level01.json"), Path.Combine(data, "levels", "mine.json"));
            var (stdout, stderr) = (new StringWriter(), new StringWriter());
            int code = GameProgram.Run(["--data-dir", data, "--headless", "--autoplay", "--races", "1", "--track", "12"], stdout, stderr);
            Assert.Equal(2, code);
            Assert.Equal("", stdout.ToString());
            // Equal rather than StartsWith: both counts in the message matter, and they show that
            // mine.json was found.
            Assert.Equal("frostline: --track 12: there are 11 tracks (10 shipped, 1 of yours)", stderr.ToString().TrimEnd());
        }
        finally { Directory.Delete(data, true); }
    }
}
