/*
 * Steps the active tweens once a frame and ends those that finish. Update walks the list and hands
 * each slot to Step, which uses up the delay, lets Begin take the start value, writes through
 * TweenValues and calls Finish. Kill reaches the same end from outside the pass. An ended slot
 * stays in the list, dead, until Compact moves it to the pool.
 */
namespace Frostline.Engine;

public sealed partial class TweenRunner
{
    internal static void Kill(TweenSlot s, bool complete)
    {
        if (!s.Alive) return;
        // A destroyed subject cannot take a final value, so completion is dropped and its callback
        // does not run.
        if (!complete || TweenTargets.IsGone(s.Subject))
        {
            s.End();
            return;
        }
        // A tween killed during its delay has no start value yet, and the final write needs one.
        if (!s.Started) Begin(s);
        TweenValues.Apply(s, FinalProgress(s));
        Finish(s);
    }

    /// <summary>Advances every tween by its own clock's delta. Called by the world once a frame.</summary>
    internal void Update(float scaledDelta, float unscaledDelta)
    {
        updating = true;
        try
        {
            int count = active.Count;
            for (int i = 0; i < count; i++)
            {
                var s = active[i];
                if (!s.Alive || s.Paused) continue;
                if (TweenTargets.IsGone(s.Subject) || TweenTargets.IsGone(s.Target))
                {
                    s.End();
                    continue;
                }
                try
                {
                    Step(s, s.Unscaled ? unscaledDelta : scaledDelta);
                }
                catch (Exception e)
                {
                    // One faulty callback must not stall every other tween.
                    if (s.Alive) s.End();
                    TweenTargets.ReportError(e);
                }
            }
        }
        finally
        {
            updating = false;
            Compact();
        }
    }

    private void Compact()
    {
        // Live slots move forward in order; keep never passes i, so no unread slot is overwritten.
        int keep = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var s = active[i];
            if (s.Alive) active[keep++] = s;
            else free.Push(s);
        }
        active.RemoveRange(keep, active.Count - keep);
    }

    private static void Step(TweenSlot s, float dt)
    {
        if (s.DelayLeft > 0f)
        {
            s.DelayLeft -= dt;
            if (s.DelayLeft > 0f) return;
            // The overshoot becomes the first step: with 0.01 s of delay left, a dt of 0.03 plays
            // 0.02 s.
            dt = -s.DelayLeft;
            s.DelayLeft = 0f;
        }
        if (!s.Started) Begin(s);

        // With endless loops, a zero duration would never leave the while loop below.
        if (s.Duration <= 0f)
        {
            TweenValues.Apply(s, FinalProgress(s));
            s.Updated?.Invoke();
            if (s.Loops >= 0) Finish(s);
            return;
        }

        s.Elapsed += dt;
        while (s.Elapsed >= s.Duration)
        {
            // One long step may cross several loops: Loops 3, Duration 1 and Elapsed 2.5 leave
            // LoopsDone 2 and Elapsed 0.5.
            bool more = s.Loops < 0 || s.LoopsDone + 1 < s.Loops;
            if (!more)
            {
                TweenValues.Apply(s, FinalProgress(s));
                s.Updated?.Invoke();
                Finish(s);
                return;
            }
            s.LoopsDone++;
            s.Elapsed -= s.Duration;
        }
        TweenValues.Apply(s, LoopProgress(s, s.Elapsed / s.Duration));
        s.Updated?.Invoke();
    }

    /// <summary>First step after the delay: tweens "to" a value take their start value now.</summary>
    private static void Begin(TweenSlot s)
    {
        s.Started = true;
        if (!s.HasFrom)
        {
            s.From = TweenValues.Read(s);
            s.HasFrom = true;
        }
        TweenValues.Prepare(s);
    }

    private static float LoopProgress(TweenSlot s, float p) =>
        s.LoopType == LoopType.Yoyo && (s.LoopsDone & 1) == 1 ? 1f - p : p;

    /// <summary>
    /// An even number of yoyo loops ends back at the start value: Loops 2 gives 0, Loops 3 gives 1.
    /// </summary>
    private static float FinalProgress(TweenSlot s) =>
        s.Loops > 0 && s.LoopType == LoopType.Yoyo && (s.Loops & 1) == 0 ? 0f : 1f;

    private static void Finish(TweenSlot s)
    {
        // Saved first because End clears it.
        var callback = s.Completed;
        s.End();
        callback?.Invoke();
    }
}
