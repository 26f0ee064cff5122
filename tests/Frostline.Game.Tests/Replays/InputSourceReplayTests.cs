/*
 * Rides races through the simulated host with keys, pad or autopilot, and through falls, revives,
 * ads and pauses, then checks the file each one leaves. LastReplay fetches the saved race and
 * AssertReplays simulates it again on the real assets. Between the two, a test checks that the
 * replay really holds the thing under test, such as pad input or a revive event, because a race
 * without it could match just as well. Seeds are fixed, so a failure can be repeated.
 */
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Replays;

/// <summary>Races ridden with each input source, a revive and a given-up fall re-simulate exactly.</summary>
public class InputSourceReplayTests
{
    private static Replay LastReplay(GameRun run)
    {
        string last = Path.Combine(run.DataFolder, "replays", ReplayStore.LastName);
        // Waits for the file to exist, not for a newer one. That is enough here because each run
        // finishes a single race before it asks.
        run.WaitFor(() => File.Exists(last), 5f, "the saved replay");
        return ReplayCodec.Read(last);
    }

    private static void AssertReplays(Replay replay)
    {
        var check = ReplayVerifier.Check(replay, AssetsRoot.Require());
        Assert.True(check.Matches, check.Message);
    }

    public static TheoryData<string> Sources => new() { "keys", "pad" };

    [Theory]
    [MemberData(nameof(Sources))]
    public void ARaceSteeredByKeysOrPadReplaysExactly(string source)
    {
        using var run = new GameRun(seed: 31).ToMainScreen();
        var input = run.Host.Input;
        run.PressPlay();
        int frame = 0;
        // Alternate left and right every second, with taps of Esc-free keys in between, until the race ends.
        run.WaitFor(() =>
        {
            // Integer division makes blocks of sixty: counts 0 to 59 steer left, 60 to 119 right,
            // and 120 starts left again. The wait's condition doubles as the rider, setting the
            // input before it looks at the race state.
            bool left = frame++ / 60 % 2 == 0;
            if (source == "keys")
            {
                input.SetKey(Key.Left, left);
                input.SetKey(Key.Right, !left);
                if (frame % 37 == 0) input.PressKey(Key.A);
            }
            else
            {
                input.SetPadConnected(true);
                // The two sides use different strengths, so an axis saved only as a direction
                // would not replay the same.
                input.SetPadAxis(PadAxis.LeftX, left ? -0.8f : 0.6f);
                // Held while the remainder is 0 to 4, for example at counts 90 to 94, then
                // released until 180.
                input.SetPadButton(PadButton.South, frame % 90 < 5);
            }
            return run.RaceState is STATE.WIN_STATE or STATE.LOSE_STATE;
        }, 150f, "the end of the race");
        input.SetKey(Key.Left, false);
        input.SetKey(Key.Right, false);
        input.SetPadConnected(false);
        if (run.RaceState == STATE.WIN_STATE) run.WaitForScreen<WinScreen>(15f);
        else
        {
            // A lost race is left until the time to revive has run out, and Retry then moves on
            // from the lose screen.
            run.Run(LoseScreen.ReviveSeconds + 0.5f);
            run.Press("RetryButton");
            run.CloseAdIfShown();
        }
        var replay = LastReplay(run);
        // Proves that the source reached the recording. An empty input track could otherwise
        // replay to a match.
        Assert.Contains(replay.Inputs, f => source == "keys" ? f.KeysHeldLo != 0 : f.PadConnected && f.Axis0 != 0);
        AssertReplays(replay);
    }

    [Fact]
    public void ARaceAsTheSpecialRiderAfterItsAdReplaysExactly()
    {
        using var run = new GameRun(seed: 27).ToMainScreen();
        run.Press("SpecialButton");
        run.WatchAdToTheEnd();
        run.WaitFor(() => run.RaceState == STATE.PLAY_STATE, 5f, "the special race");
        Assert.Equal(STATE.WIN_STATE, run.RideToTheEnd());
        run.WaitForScreen<WinScreen>(15f);
        var replay = LastReplay(run);
        Assert.True(replay.Header.SpecialRider);
        AssertReplays(replay);
    }

    [Fact]
    public void ARaceWithARevivedFallReplaysExactly()
    {
        using var run = new GameRun(seed: 22).ToMainScreen();
        run.PressPlay();
        run.Run(3f);
        run.FallOff();
        run.WaitForScreen<LoseScreen>(5f);
        run.Press("ReviveButton");
        run.WatchAdToTheEnd();
        run.WaitFor(() => run.RaceState == STATE.PLAY_STATE, 5f, "the race going on");
        Assert.Equal(STATE.WIN_STATE, run.RideToTheEnd());
        run.WaitForScreen<WinScreen>(15f);

        var replay = LastReplay(run);
        // Compares the whole list, so a second event or one of another kind fails too.
        Assert.Equal([ReplayEventKind.Revive], replay.Events.Select(e => e.Kind));
        Assert.False(replay.Result.Lost);
        AssertReplays(replay);
    }

    [Fact]
    public void AFallThatIsGivenUpIsSavedAsLostAndReplaysExactly()
    {
        using var run = new GameRun(seed: 23).ToMainScreen();
        run.PressPlay();
        run.Run(2f);
        run.FallOff();
        run.WaitForScreen<LoseScreen>(5f);
        // Taken at the fall, before more time passes on the lose screen, and compared below with
        // the knocks in the saved result.
        int kills = run.Controller.numOfKill;
        // A while on the lose screen: the replay still ends a few seconds after the fall.
        run.Run(LoseScreen.ReviveSeconds + 10f);
        run.Press("RetryButton");
        run.CloseAdIfShown();

        var replay = LastReplay(run);
        Assert.True(replay.Result.Lost);
        float recorded = replay.Deltas.Sum();
        // The deltas add up to the recorded length. It must reach at least 4.5 s past the result's
        // time but stop within FramesAfterLoss frames at 60 a second, with 0.1 s of slack, however
        // long the lose screen stays open.
        Assert.InRange(recorded, replay.Result.Seconds + 4.5f, replay.Result.Seconds + RaceRecorder.FramesAfterLoss / 60f + 0.1f);
        Assert.Equal(kills, replay.Result.Knocks);
        Assert.Empty(replay.Events);
        AssertReplays(replay);
    }

    /// <summary>
    /// Window-like timing: the race starts hours into the session, frames come at uneven intervals,
    /// and the window loses focus for a while mid-race (the game pauses itself, and an app-open ad
    /// covers the race on the return).
    /// </summary>
    [Fact]
    public void ARaceWithUnevenFramesAndAFocusLossReplaysExactly()
    {
        using var run = new GameRun(seed: 41).ToMainScreen();
        // One step of 10,800 s puts the clocks far from zero before the race, where times held as
        // floats are coarser.
        run.World.Step(3 * 3600f);
        run.PressPlay();
        var jitter = new Random(7);
        int frame = 0;
        bool held = false;
        Autopilot? pilot = null;
        // The frame limit ends the loop if the race never does, and the check for a win below then
        // reports it.
        while (run.RaceState is STATE.PLAY_STATE or STATE.FLY_STATE && frame < 20000)
        {
            frame++;
            if (frame == 600) run.World.NotifyPause(true);
            if (frame == 700) run.World.NotifyPause(false);
            if (run.Ad is not null)
            {
                // The app-open ad on the return: watched through, then Esc rides on.
                if (held) run.Host.PointerUp();
                held = false;
                run.WatchAdToTheEnd();
                run.Host.KeyPress(Key.Escape);
            }
            // Created once and kept, so the pilot steers the whole race as a single rider.
            pilot ??= new Autopilot(run.Controller);
            // Decides only in the play state. While the rider flies, frames still pass but the
            // input stays as it was.
            if (run.RaceState == STATE.PLAY_STATE) held = pilot.Decide().ApplyTo(run.Host.Input, held);
            // Each frame lasts between 1/75 s and 1/75 + 1/60 s, about 13 to 30 ms.
            run.World.Step((float)(1 / 75.0 + jitter.NextDouble() / 60.0));
        }
        if (held) run.Host.PointerUp();
        Assert.Equal(STATE.WIN_STATE, run.RaceState);
        run.WaitForScreen<WinScreen>(15f);

        var replay = LastReplay(run);
        // A time scale of zero shows that the pause fell inside the recorded race.
        Assert.Contains(replay.TimeScales, s => s == 0f);
        Assert.True(replay.Header.Clock.Realtime > 3 * 3600);
        AssertReplays(replay);
    }

    [Fact]
    public void QuittingOnTheLoseScreenKeepsTheLostRace()
    {
        using var run = new GameRun(seed: 29).ToMainScreen();
        run.PressPlay();
        run.Run(2f);
        run.FallOff();
        run.WaitForScreen<LoseScreen>(5f);
        run.Quit();
        // Read straight after Quit without waiting, so the lost race must already be on disk by
        // then.
        var replay = ReplayCodec.Read(Path.Combine(run.DataFolder, "replays", ReplayStore.LastName));
        Assert.True(replay.Result.Lost);
        AssertReplays(replay);
    }
}
