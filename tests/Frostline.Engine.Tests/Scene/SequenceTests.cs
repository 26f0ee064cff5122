/*
 * Covers routines that run across frames and calls that run after a delay, both started from a
 * component. Most tests use 0.1 s frames and log entries tagged with the frame number, so a wait
 * of 0.5 s begun on frame n should end on frame n + 5. A sequence belongs to its object's active
 * state and ends when the object is deactivated, while a delayed call keeps going until it is
 * cancelled or the object is destroyed.
 */
using System.Collections;
using Frostline.Engine;

namespace Frostline.Engine.Tests.Scene;

public sealed class Runner : Behaviour
{
    public readonly List<string> Log = new();
    public void Go(IEnumerator routine) => StartSequence(routine);
    public void Later(float delay) => Invoke(Ping, delay);
    public void Every(float delay, float rate) => InvokeRepeating(Ping, delay, rate);
    public void Ping() => Log.Add("ping@" + Time.FrameCount);
}

public class SequenceTests
{
    /// <summary>
    /// One wait object serves many sequences and tests, so the progress of a wait has to be kept
    /// per sequence and not in here.
    /// </summary>
    private static readonly WaitForSeconds Shared = new(0.5f);

    private static (HeadlessHost, Runner) Make()
    {
        var host = new HeadlessHost(step: 0.1f);
        var r = new SceneObject("runner").AddComponent<Runner>();
        return (host, r);
    }

    private static IEnumerator Steps(List<string> log, YieldInstruction? wait, string name)
    {
        log.Add(name + ":start");
        yield return wait;
        log.Add(name + ":after@" + Time.FrameCount);
    }

    [Fact]
    public void AHandleToAnEndedSequenceStaysEndedAndCannotStopTheOneThatReusedItsPlace()
    {
        var (host, r) = Make();
        // A null wait lasts one frame, so this sequence is over by frame 1 and its place is free
        // before the second one starts on frame 2.
        var first = r.StartSequence(Steps(r.Log, null, "a"));
        host.Step(2);
        Assert.False(first.IsRunning);

        // Started after the first ended and left the scheduler: it may run where the first ran.
        var second = r.StartSequence(Steps(r.Log, Shared, "b"));
        first.Stop();
        r.StopSequence(first);
        Assert.True(second.IsRunning);
        Assert.False(first.IsRunning);
        Assert.NotEqual(first, second);
        host.Step(6);
        // Started on frame 2 with a 0.5 s wait, so it resumes on frame 7, untouched by the two
        // attempts to stop the old handle.
        Assert.Contains("b:after@7", r.Log);
    }

    [Fact]
    public void RestartingARoutineAllocatesNoMoreThanTheRoutineItself()
    {
        var (host, r) = Make();
        static IEnumerator Bare() { yield return null; }
        // Warm-up: these rounds let one-time costs and reusable storage settle before anything is
        // measured.
        for (int i = 0; i < 50; i++) { r.StartSequence(Bare()); host.Step(); }
        // Created before the first reading, so the routine's own allocation stays out of the
        // difference.
        var routine = Bare();
        long before = GC.GetAllocatedBytesForCurrentThread();
        r.StartSequence(routine);
        host.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void RunsAtOnceToFirstYieldAndResumesNextFrame()
    {
        var (host, r) = Make();
        r.Go(Steps(r.Log, null, "a"));
        Assert.Equal(new[] { "a:start" }, r.Log);
        host.Step();
        Assert.Equal("a:after@1", r.Log[^1]);
    }

    [Fact]
    public void SharedWaitObjectServesManySequences()
    {
        var (host, r) = Make();
        r.Go(Steps(r.Log, Shared, "a"));
        host.Step(2);
        r.Go(Steps(r.Log, Shared, "b"));
        host.Step(10);
        // The waits overlap: one runs from frame 0 to 5, the other from 2 to 7. A timer kept in
        // the shared object would spoil one of them.
        Assert.Contains("a:after@5", r.Log);
        Assert.Contains("b:after@7", r.Log);
    }

    [Fact]
    public void GameSecondsStopAtTimeScaleZeroButRealtimeRuns()
    {
        var (host, r) = Make();
        Time.TimeScale = 0f;
        r.Go(Steps(r.Log, new WaitForSeconds(0.2f), "game"));
        r.Go(Steps(r.Log, new WaitForRealtime(0.2f), "real"));
        host.Step(5);
        Assert.DoesNotContain(r.Log, l => l.StartsWith("game:after", StringComparison.Ordinal));
        Assert.Contains(r.Log, l => l.StartsWith("real:after", StringComparison.Ordinal));
    }

    [Fact]
    public void DeactivatingObjectEndsSequenceButDisablingComponentDoesNot()
    {
        var (host, r) = Make();
        r.Go(Steps(r.Log, Shared, "a"));
        r.Enabled = false;
        host.Step(6);
        Assert.Contains(r.Log, l => l.StartsWith("a:after", StringComparison.Ordinal));

        r.Enabled = true;
        r.Go(Steps(r.Log, Shared, "b"));
        r.SceneObject.SetActive(false);
        // Switched back on with no step between, which shows that the sequence ended on
        // deactivation and was not merely paused.
        r.SceneObject.SetActive(true);
        host.Step(10);
        Assert.DoesNotContain(r.Log, l => l.StartsWith("b:after", StringComparison.Ordinal));
    }

    [Fact]
    public void NestedRoutinesRunInline()
    {
        var (host, r) = Make();
        IEnumerator Outer()
        {
            r.Log.Add("outer");
            yield return Steps(r.Log, null, "inner");
            r.Log.Add("outer-done@" + Time.FrameCount);
        }
        r.Go(Outer());
        host.Step(2);
        // The outer routine continues on frame 1, the same frame in which the inner one ends; a
        // nested routine costs no extra frame.
        Assert.Equal(new[] { "outer", "inner:start", "inner:after@1", "outer-done@1" }, r.Log);
    }

    [Fact]
    public void DelayedCallsSurviveDeactivationAndCancelByName()
    {
        var (host, r) = Make();
        r.Later(0.3f);
        r.SceneObject.SetActive(false);
        Assert.True(r.IsInvoking(nameof(Runner.Ping)));
        host.Step(3);
        Assert.Single(r.Log);

        r.Every(0.1f, 0.2f);
        // The object is still inactive. Counted from 0.3 s, calls fall due at 0.4, 0.6 and 0.8 s,
        // which adds three pings to the first one.
        host.Step(5);
        Assert.Equal(4, r.Log.Count);
        r.CancelInvoke(nameof(Runner.Ping));
        Assert.False(r.IsInvoking());
        host.Step(5);
        Assert.Equal(4, r.Log.Count);
    }

    [Fact]
    public void DestroyCancelsDelayedCalls()
    {
        var (host, r) = Make();
        r.Later(0.2f);
        // The object goes at the end of frame 1, before the call due at 0.2 s can run.
        SceneObject.Destroy(r.SceneObject);
        host.Step(5);
        Assert.Empty(r.Log);
    }
}
