/*
 * Checks how SplineTracer and SplineFollower behave inside a headless world: when their step runs,
 * how the clip range bounds percents, and how the sample keeps up with its track. A test makes its
 * own TracerFixture, sets up a rider, steps the host where frames matter, and reads Result or the
 * transform. GatedRider overrides the update hooks and logs their order, while PercentWatcher
 * records what another component sees during its own Update.
 */
using System.Numerics;
using static Frostline.Engine.Tests.Splines.TracerFixture;

namespace Frostline.Engine.Tests.Splines;

/// <summary>A rider that, like the game's own, decides each frame whether the tracer runs at all.</summary>
internal sealed class GatedRider : SplineTracer
{
    public bool Racing;
    public readonly List<string> Steps = new();

    protected override void Update()
    {
        // Returning before base.Update skips the whole tracer step, LateRun included, so Steps
        // stays empty.
        if (!Racing) return;
        base.Update();
        Steps.Add("after base");
    }

    protected override void LateRun()
    {
        base.LateRun();
        Steps.Add("LateRun");
        // The new percent must be stored first: EvaluateCurrent refreshes the sample from it, and
        // ApplyMotion then carries the sample to the transform.
        Result.Percent = Travel(Result.Percent, 2f, Direction, out _);
        EvaluateCurrent();
        ApplyMotion();
    }
}

public class SplineTracerTests
{
    [Fact]
    public void BaseUpdateRunsTheTracerStepWhichEndsWithLateRun()
    {
        var fx = new TracerFixture();
        var rider = new SceneObject("Player").AddComponent<GatedRider>();
        rider.Spline = fx.Track;
        fx.Host.Step(3);
        Assert.Empty(rider.Steps);

        rider.Racing = true;
        fx.Host.Step(2);
        // LateRun is logged before "after base" because it runs inside base.Update. Two frames of
        // 2 units give z = 4, so the three gated frames added nothing.
        Assert.Equal(new[] { "LateRun", "after base", "LateRun", "after base" }, rider.Steps);
        Near(new Vector3(0, 0, 4), rider.Transform.Position);
    }

    [Fact]
    public void LateUpdatePhaseMovesAfterOtherUpdates()
    {
        var fx = new TracerFixture();
        var f = fx.Follower(6f);
        f.UpdatePhase = TracerUpdatePhase.LateUpdate;
        var watcher = new SceneObject("Watcher").AddComponent<PercentWatcher>();
        watcher.Target = f;
        fx.Host.Step(3);
        // The watcher's Update always sees the previous frame's percent.
        Assert.Equal(2 * 0.1 / 20, watcher.Seen, 1e-5);
        // Speed 6 at 60 steps a second is 0.1 units a frame, or 0.005 of the track. After three
        // frames the follower is at 0.015 while the watcher last saw 0.01.
        Assert.Equal(3 * 0.1 / 20, f.Result.Percent, 1e-5);
    }

    [Fact]
    public void ClipRangeBoundsEveryPercent()
    {
        var fx = new TracerFixture();
        var f = fx.Follower(10f, start: 0.0, follow: false);
        f.ClipFrom = 0.2;
        f.ClipTo = 0.6;

        f.SetPercent(0.9);
        Assert.Equal(0.6, f.Result.Percent);
        Near(new Vector3(0, 0, 12), f.Transform.Position);
        f.SetPercent(0.05);
        Assert.Equal(0.2, f.Result.Percent);
        Assert.Equal(0.3, f.ClipPercent(0.3));

        // Distance counts from the clip start: 0.2 + 3 / 20 = 0.35.
        f.SetDistance(3f);
        Assert.Equal(0.35, f.Result.Percent, 1e-6);

        f.Project(new Vector3(1, 0, 19), ref f.Scratch);
        Assert.Equal(0.6, f.Scratch.Percent, 1e-6);
        // z = 19 is percent 0.95. Without a range the answer stops at the clip end, 0.6; the
        // explicit range stops it sooner, at 0.5.
        f.Project(new Vector3(1, 0, 19), ref f.Scratch, 0.0, 0.5);
        Assert.Equal(0.5, f.Scratch.Percent, 1e-6);
        // Evaluating is clipped too: 0.0 becomes 0.2, which is z = 4.
        Near(new Vector3(0, 0, 4), f.EvaluatePosition(0.0));

        int ends = 0;
        f.OnEndReached += () => ends++;
        f.StartPercent = 0.0;
        f.Follow = true;
        // The start of 0.0 is held at 0.2, leaving 8 units to 0.6, or 0.8 seconds at speed 10. The
        // rest of the second is spent at the end, where the event must not fire again.
        fx.Host.RunFor(1f);
        Assert.Equal(0.6, f.Result.Percent);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void TravelHelpersStopAtTheClipEnds()
    {
        var fx = new TracerFixture();
        var f = fx.Follower(0f, follow: false);
        f.ClipTo = 0.5;
        double p = f.Travel(0.4, 5f, TravelDirection.Forward, out float moved);
        Assert.Equal(0.5, p);
        Assert.Equal(2f, moved, 1e-4f);
        p = f.TravelWithOffset(0.4, 5f, TravelDirection.Forward, new Vector3(1, 0, 0), out moved);
        Assert.Equal(0.5, p);
        Assert.Equal(2f, moved, 1e-3f);
        // The length without arguments ignores the clip range: 20, not the clipped 10.
        Assert.Equal(20, f.CalculateLength(), 1e-4);
    }

    [Fact]
    public void SettingTheSplineLaterPicksUpTheStoredPercent()
    {
        var fx = new TracerFixture();
        var f = new SceneObject("Pad").AddComponent<SplineFollower>();
        f.Follow = false;
        f.StartPercent = 0.75;
        Assert.Equal(0.75, f.Result.Percent);
        f.Spline = fx.Track;
        // No host step runs here, so assigning the spline must itself evaluate the stored percent:
        // 0.75 * 20 = 15.
        Near(new Vector3(0, 0, 15), f.Result.Position);
    }

    [Fact]
    public void SampleFollowsATrackThatMoves()
    {
        var fx = new TracerFixture();
        var f = fx.Follower(0f, start: 0.5);
        fx.Host.Step();
        // At speed 0 the percent stays at 0.5, so only the track's own move can change the sample.
        fx.Track.Transform.Position = new Vector3(0, 3, 0);
        fx.Host.Step();
        Near(new Vector3(0, 3, 10), f.Result.Position);
        Near(new Vector3(0, 3, 10), f.Transform.Position);
    }
}

internal sealed class PercentWatcher : Behaviour
{
    public SplineTracer? Target;
    public double Seen;
    /// <summary>
    /// Target must be set before the first step, as the ! operator does no check at run time.
    /// </summary>
    protected override void Update() => Seen = Target!.Result.Percent;
}
