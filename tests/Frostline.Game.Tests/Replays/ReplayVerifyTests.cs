using System.Numerics;
using Frostline.Engine;
using Xunit.Abstractions;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Replays;

/// <summary>Races recorded live re-simulate headless to exactly the same result.</summary>
public class ReplayVerifyTests(ITestOutputHelper output)
{
    [Fact]
    public void AutoplayRaceReplaysExactly()
    {
        using var run = new GameRun(seed: 11, autoplay: true).ToMainScreen();
        string last = Path.Combine(run.DataFolder, "replays", ReplayStore.LastName);
        run.WaitFor(() => File.Exists(last), 200f, "a recorded race");
        var replay = ReplayCodec.Read(last);
        var driver = SceneObject.FindFirst<AutoplayDriver>()!;
        var raced = driver.Results[0];
        output.WriteLine($"{raced}; replay {replay.Result}, {replay.FrameCount} frames, {new FileInfo(last).Length} bytes");
        Assert.Equal((raced.Rank, raced.Gold, raced.Knocks, !raced.Won), (replay.Result.Rank, replay.Result.Gold, replay.Result.Knocks, replay.Result.Lost));
        // One race time: the race line, the records and the replay all count to the finish line.
        Assert.Equal(raced.Seconds, replay.Result.Seconds);

        var check = ReplayVerifier.Check(replay, AssetsRoot.Require());
        output.WriteLine(check.Message);
        Assert.True(check.Matches, check.Message);

        // A steering input changed in the middle must show as a difference, not pass unnoticed.
        int mid = replay.FrameCount / 2;
        for (int i = mid; i < mid + 20; i++)
        {
            var f = replay.Inputs[i];
            f.MouseButtons = 1;
            f.Pointer += new Vector2(200, 0);
            replay.Inputs[i] = f;
        }
        var tampered = ReplayVerifier.Check(replay, AssetsRoot.Require());
        output.WriteLine(tampered.Message);
        Assert.False(tampered.Matches);
        Assert.InRange(tampered.FirstDifferentFrame, mid, mid + 20 + Replay.CheckpointInterval);
    }
}
