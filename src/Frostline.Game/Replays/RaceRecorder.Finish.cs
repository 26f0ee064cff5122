namespace Frostline.Game;

// How a recorded race ends: won when the win screen opens, lost when the lost race is given up.
public sealed partial class RaceRecorder
{
    /// <summary>Frames a lost race keeps after the fall: the fall itself and the revive offer.</summary>
    public const int FramesAfterLoss = 300;

    private int lostAtFrame;

    /// <summary>The race time of a race lost and not revived: game seconds from the start to the fall.</summary>
    public float? LostSeconds => lostResult?.Seconds;

    internal void Lost(GamePlayController c)
    {
        lostResult = new ReplayResult(c.numOfBot - c.count + 1, RaceSeconds, c.gold, c.numOfKill, Lost: true);
        lostAtFrame = replay.FrameCount;
    }

    /// <summary>The race being recorded was lost and not (yet) revived.</summary>
    public bool IsLost => lostResult != null;

    internal void Revived()
    {
        if (!recording) return;
        lostResult = null;
        // Rewards arrive in the input step, before this frame's input is taken.
        replay.Events.Add(new ReplayEvent(replay.FrameCount, ReplayEventKind.Revive));
    }

    /// <summary>Seconds from the start to the finish line of the race being recorded, once it is crossed; else null.</summary>
    public float? CrossedSeconds { get; private set; }

    internal void Crossed()
    {
        if (recording && CrossedSeconds == null) CrossedSeconds = RaceSeconds;
    }

    internal void Won(GamePlayController c)
    {
        if (!recording) return;
        // Every race is timed to the finish line, as its race line and a time trial are: the two
        // seconds the camera then follows the rider to the win board are no part of the race.
        float seconds = CrossedSeconds ?? RaceSeconds;
        // Gold as the win board pays it, finish bonus included.
        Finish(new ReplayResult(c.player.GetRank(), seconds, WinScreen.BoardGold(c.gold), c.numOfKill, Lost: false));
    }

    /// <summary>A lost race that was not revived is over: finish its replay.</summary>
    public void FinishLost()
    {
        if (recording && lostResult is { } r)
        {
            // However long the lose screen stood, the replay ends a little after the fall.
            if (replay.Inputs.Count > replay.Deltas.Count) CloseFrame();
            Truncate(lostAtFrame + FramesAfterLoss);
            Finish(r);
        }
        else if (recording) Stop();
    }

    private void Finish(ReplayResult result)
    {
        if (replay.Inputs.Count > replay.Deltas.Count) CloseFrame();
        PadAdCover();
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

    private void Truncate(int frames)
    {
        if (replay.Deltas.Count <= frames) return;
        int cut = replay.Deltas.Count - frames;
        replay.Inputs.RemoveRange(frames, replay.Inputs.Count - frames);
        replay.Deltas.RemoveRange(frames, cut);
        replay.TimeScales.RemoveRange(frames, cut);
        replay.AdCovered.RemoveRange(frames, replay.AdCovered.Count - frames);
        int checkpoints = frames / Replay.CheckpointInterval;
        if (replay.Checkpoints.Count > checkpoints) replay.Checkpoints.RemoveRange(checkpoints, replay.Checkpoints.Count - checkpoints);
        int samples = frames / Replay.PathInterval;
        if (replay.Path.Count > samples) replay.Path.RemoveRange(samples, replay.Path.Count - samples);
        replay.Events.RemoveAll(e => e.Frame >= frames);
    }

    private static Replay Reuse(Replay r)
    {
        r.Inputs.Clear(); r.Deltas.Clear(); r.TimeScales.Clear(); r.AdCovered.Clear();
        r.Events.Clear(); r.Checkpoints.Clear(); r.Path.Clear();
        return r;
    }
}
