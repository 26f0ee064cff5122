using Frostline.Desktop.Tests.Window;
using Frostline.Game;

namespace Frostline.Desktop.Tests.Replays;

/// <summary>The program's replay switches: a race recorded by one run plays in the window and checks out headless.</summary>
[Collection(RealWindowCollection.Name)]
public class ReplayProgramTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("frostline-replay-program-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string RecordOneRace()
    {
        string data = Path.Combine(folder, "data");
        var r = GameProcess.Run(["--headless", "--autoplay", "--races", "1", "--seed", "4", "--data-dir", data]);
        Assert.Equal(0, r.ExitCode);
        return Path.Combine(data, "replays", ReplayStore.LastName);
    }

    [Fact]
    public void ARecordedRaceChecksOutHeadlessAndABadFileIsRefusedWithCode2()
    {
        string last = RecordOneRace();
        var ok = GameProcess.Run(["--replay", last, "--headless", "--verify"]);
        Assert.Equal(0, ok.ExitCode);
        Assert.StartsWith("replay matches", ok.Stdout.Trim());

        string bad = Path.Combine(folder, "bad" + ReplayCodec.Extension);
        File.WriteAllBytes(bad, File.ReadAllBytes(last)[..50]);
        var refused = GameProcess.Run(["--replay", bad, "--headless", "--verify"]);
        Assert.Equal(2, refused.ExitCode);
        Assert.Single(refused.Stderr.Trim().Split('\n'));
    }

    [Fact]
    public void AReplayOfAChangedLevelIsRefusedBeforeAnyWindowOpens()
    {
        var replay = ReplayCodec.Read(RecordOneRace());
        string path = Path.Combine(folder, "changed" + ReplayCodec.Extension);
        replay.Header = replay.Header with { LevelHash = replay.Header.LevelHash ^ 1 };
        File.WriteAllBytes(path, ReplayCodec.Encode(replay));

        // No display at all: had it tried the window, the answer would be code 3 and the display's line.
        var r = GameProcess.Run(["--replay", path, "--exit-after", "60"], env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });

        Assert.Equal(2, r.ExitCode);
        Assert.Equal("", r.Stdout.Trim());
        Assert.EndsWith("has changed since this replay was recorded", Assert.Single(r.Stderr.Trim().Split('\n')));
    }

    [DisplayFact]
    public void AReplayPlaysInTheWindowToItsEndAndTheWindowCloses()
    {
        // The first two seconds of the race are enough to see it play through and close.
        var replay = ReplayCodec.Read(RecordOneRace());
        int keep = 120;
        replay.Inputs.RemoveRange(keep, replay.Inputs.Count - keep);
        replay.Deltas.RemoveRange(keep, replay.Deltas.Count - keep);
        replay.TimeScales.RemoveRange(keep, replay.TimeScales.Count - keep);
        replay.AdCovered.RemoveRange(keep, replay.AdCovered.Count - keep);
        string path = Path.Combine(folder, "short" + ReplayCodec.Extension);
        File.WriteAllBytes(path, ReplayCodec.Encode(replay));

        // --exit-after only guards a stuck run: the window closes by itself after the last frame.
        var r = GameProcess.Run(["--replay", path, "--exit-after", "60"]);
        Assert.Equal(0, r.ExitCode);
        Assert.Contains("replay played: level 1", r.Stdout);
        Assert.DoesNotContain("frames drawn: 0", r.Stdout);
    }
}
