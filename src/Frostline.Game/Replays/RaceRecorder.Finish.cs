namespace Frostline.Game;

// How a recorded race ends: won when the win screen opens, lost when the lost race is given up.
public sealed partial class RaceRecorder
{
    internal void Lost(GamePlayController c) =>
        lostResult = new ReplayResult(c.numOfBot - c.count + 1, RaceSeconds, c.gold, c.numOfKill, Lost: true);

    /// <summary>The race being recorded was lost and not (yet) revived.</summary>
    public bool IsLost => lostResult != null;

    internal void Revived()
    {
        if (!recording) return;
        lostResult = null;
        // Rewards arrive in the input step, before this frame's input is taken.
        replay.Events.Add(new ReplayEvent(replay.FrameCount, ReplayEventKind.Revive));
    }

    internal void Won(GamePlayController c)
    {
        if (!recording) return;
        // Gold as the win board pays it, finish bonus included.
        Finish(new ReplayResult(c.player.GetRank(), RaceSeconds, c.gold + WinScreen.FinishBonus, c.numOfKill, Lost: false));
    }

    /// <summary>A lost race that was not revived is over: finish its replay.</summary>
    public void FinishLost()
    {
        if (recording && lostResult is { } r) Finish(r);
        else if (recording) Stop();
    }

    private void Finish(ReplayResult result)
    {
        if (replay.Inputs.Count > replay.Deltas.Count) CloseFrame();
        replay.Result = result;
        var done = replay;
        Finished = done;
        Stop();
        RaceFinished?.Invoke(done);
    }

    private void Stop()
    {
        world.AfterInput -= OnFrame;
        recording = false;
        controller = null;
        lostResult = null;
        // The finished replay is handed on; the next race records into fresh buffers.
        if (replay.FrameCount > 0) replay = Finished == replay ? NewReplay() : Reuse(replay);
    }

    private static Replay Reuse(Replay r)
    {
        r.Inputs.Clear(); r.Deltas.Clear(); r.TimeScales.Clear(); r.AdCovered.Clear();
        r.Events.Clear(); r.Checkpoints.Clear(); r.Path.Clear();
        return r;
    }
}
