/*
 * Runs the replay verifier on files derived from one recorded race and checks exit code, output
 * and messages. The codes tell the outcomes apart: 0 for a match, 1 for a readable replay whose
 * simulation gives another result, 2 for a file that is refused. RecordedRace is a class fixture,
 * so its bytes are shared and each test works on a copy or a re-encoded replay. Damage names the
 * cases, Damaged turns a name into bytes, and Verify writes them to a temporary folder and runs
 * the check. The last test goes to ReplayPlayback directly, because it has to shorten the level
 * list first.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.Replays;

/// <summary>The verify command on good, altered and damaged files: exit codes, one line, nothing written.</summary>
public class DamagedReplayTests(RecordedRace race) : IClassFixture<RecordedRace>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has a folder of its own and
    /// Dispose removes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("frostline-replay-damage-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private (int Code, string Out, string Err) Verify(byte[] bytes)
    {
        string path = Path.Combine(folder, "race" + ReplayCodec.Extension);
        File.WriteAllBytes(path, bytes);
        var (stdout, stderr) = (new StringWriter(), new StringWriter());
        int code = ReplayVerifier.Run(path, stdout, stderr, AssetsRoot.Require());
        // The replay must still be the only entry, which proves that the verifier left no report,
        // settings or other file beside it.
        Assert.Equal([path], Directory.GetFileSystemEntries(folder));
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// Changes one field and encodes the replay again, so the file itself stays well formed and a
    /// refusal has to come from checking the values, not from broken bytes.
    /// </summary>
    private static byte[] Reencoded(byte[] bytes, Action<Replay> change)
    {
        var replay = ReplayCodec.Decode(bytes);
        change(replay);
        return ReplayCodec.Encode(replay);
    }

    /// <summary>
    /// The first string selects a case in Damaged, so a new row needs a matching case there or the
    /// default branch throws. The second is a fragment that the error line must contain.
    /// </summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "empty", "not a Frostline replay" },
        { "foreign", "not a Frostline replay" },
        { "half", "truncated" },
        { "tail cut", "truncated" },
        { "last byte cut", "truncated" },
        { "byte flipped", "replay is" },
        { "newer format", "newer than this game reads" },
        { "older format", "recorded by an older version of the game" },
        { "level changed", "has changed since this replay was recorded" },
        { "no random state", "no usable random state" },
        { "impossible frame time", "impossible frame time" },
        { "pointer at infinity", "impossible input" },
        { "skin the game lacks", "skin this game does not have" },
    };

    private byte[] Damaged(string how)
    {
        // The fixture's array is shared by the whole class, and the cases below write into the
        // array in place; without the clone one case would spoil the bytes for the others.
        byte[] b = (byte[])race.Bytes.Clone();
        switch (how)
        {
            case "empty": return [];
            case "foreign": return "\x89PNG\r\n\x1a\n this is a picture"u8.ToArray();
            case "half": return b[..(b.Length / 2)];
            case "tail cut": return b[..^3];
            case "last byte cut": return b[..^1];
            case "byte flipped": b[b.Length / 2] ^= 0x5a; return b;
            // The format version is a 16-bit value at byte offset 4. Only those two bytes change,
            // so the version has to be judged before the rest of the file can matter.
            case "newer format": BitConverter.GetBytes((ushort)(ReplayCodec.FormatVersion + 1)).CopyTo(b, 4); return b;
            case "older format": BitConverter.GetBytes((ushort)(ReplayCodec.FormatVersion - 1)).CopyTo(b, 4); return b;
            // Flipping the lowest bit gives a different hash whatever the recorded value was.
            case "level changed": return Reencoded(b, r => r.Header = r.Header with { LevelHash = r.Header.LevelHash ^ 1 });
            case "no random state": return Reencoded(b, r => r.Header = r.Header with { RaceRandom = [1, 2, 3] });
            case "impossible frame time": return Reencoded(b, r => r.Deltas[10] = float.NaN);
            case "pointer at infinity": return Reencoded(b, r => r.Inputs[5] = r.Inputs[5] with { Pointer = new System.Numerics.Vector2(float.PositiveInfinity, 0) });
            case "skin the game lacks": return Reencoded(b, r => r.Header = r.Header with { CharacterSkin = 9999 });
            default: throw new ArgumentException(how);
        }
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedReplayIsRefusedWithOneLineAndCode2(string how, string expected)
    {
        var (code, output, error) = Verify(Damaged(how));
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains(expected, error);
        // TrimEnd drops the final line break first, since splitting with it in place would give a
        // second, empty part.
        Assert.Single(error.TrimEnd().Split('\n'));
    }

    [Fact]
    public void AGoodReplayPrintsOneLineAndExits0()
    {
        var (code, output, error) = Verify(race.Bytes);
        Assert.Equal(0, code);
        Assert.StartsWith("replay matches", output);
        Assert.Single(output.TrimEnd().Split('\n'));
        Assert.Equal("", error);
    }

    [Theory]
    [InlineData("directory", "is a directory, not a replay file")]
    [InlineData("fifo", "is a FIFO (named pipe), not a replay file")]
    [InlineData("missing", "does not exist")]
    public void SomethingOtherThanAReplayFileIsNamedForWhatItIs(string kind, string expected)
    {
        // The FIFO case depends on the mkfifo command, so the checks run on Linux only; elsewhere
        // the test returns at once.
        if (!OperatingSystem.IsLinux()) return;
        string path = Path.Combine(folder, "race" + ReplayCodec.Extension);
        if (kind == "directory") Directory.CreateDirectory(path);
        if (kind == "fifo") Assert.Equal(0, MakeFifo(path, 0x1B6));
        var (stdout, stderr) = (new StringWriter(), new StringWriter());

        // A FIFO nobody writes to would hold an open forever: this returns at once.
        int code = ReplayVerifier.Run(path, stdout, stderr, AssetsRoot.Require());

        Assert.Equal(2, code);
        // Messages carry the file name only, not the temporary folder in front of it, so the exact
        // text can be compared.
        Assert.Equal($"frostline: race{ReplayCodec.Extension}: race{ReplayCodec.Extension} {expected}", stderr.ToString().TrimEnd());
    }

    private static int MakeFifo(string path, int mode)
    {
        _ = mode;
        // ArgumentList passes the path as a single argument, so spaces in it need no quoting. The
        // caller checks that the exit code is 0 before relying on the pipe.
        using var mkfifo = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("mkfifo") { ArgumentList = { path } })!;
        mkfifo.WaitForExit();
        return mkfifo.ExitCode;
    }

    [Fact]
    public void AReplayTimedToTheWinBoardByAnEarlierGameStillMatches()
    {
        // Won races used to be timed until the win board opened, two seconds after the finish line.
        var earlier = Reencoded(race.Bytes, r => r.Result = r.Result with { Seconds = r.Result.Seconds + 2f + 1f / 60f });
        // Only the seconds differ from what the simulation gives, and the verifier must accept
        // exactly this kind of difference; compare the altered gold in the next test.
        var (code, output, _) = Verify(earlier);
        Assert.Equal(0, code);
        Assert.StartsWith("replay matches", output);
    }

    [Fact]
    public void AReplayWhoseRecordedResultWasAlteredNamesTheFrameAndExits1()
    {
        // One extra gold leaves a readable file, so the race is simulated to compare it and the
        // answer is code 1 on standard output, not a refusal with code 2.
        var altered = Reencoded(race.Bytes, r => r.Result = r.Result with { Gold = r.Result.Gold + 1 });
        var (code, output, _) = Verify(altered);
        Assert.Equal(1, code);
        Assert.Matches(@"frame \d+", output);
    }

    [Fact]
    public void AReplayOfALevelTheGameNoLongerHasIsRefusedByName()
    {
        // Level counts from 0, so 7 is shown to the player as level 8.
        var replay = ReplayCodec.Decode(Reencoded(race.Bytes, r => r.Header = r.Header with { Level = 7, LevelName = "Level 8 layout" }));
        var host = new HeadlessHost(new WorldOptions { AssetsRoot = AssetsRoot.Require(), Offline = true });
        GameBootstrap.Configure(host.World, new GameOptions { Ads = Frostline.Sdk.SimulatedAds.None });
        // The level list is filled while the game starts up, so trimming it any earlier could be
        // undone or fail on an empty list.
        host.RunUntil(() => GameManager.Instance.levelInstance.listLevel.Count > 0 && SceneObject.FindFirst<MainScreen>() != null, 30f);
        // Keeps levels 0 to 4, which puts the replay's index 7 past the end. Start must then throw
        // before any frame is played.
        GameManager.Instance.levelInstance.listLevel.RemoveRange(5, GameManager.Instance.levelInstance.listLevel.Count - 5);
        var e = Assert.Throws<ReplayFormatException>(() => ReplayPlayback.Start(host.World, replay, d => host.World.Step(d)));
        Assert.Equal("level 8 (\"Level 8 layout\") no longer exists", e.Message);
    }
}
