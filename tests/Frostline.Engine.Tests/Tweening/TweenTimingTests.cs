/*
 * Pins down when tweens start, advance, wait, repeat and complete, by running a host for a set
 * time and comparing the target's value with one worked out by hand. Most cases use a linear ease,
 * so the expected value is simply the elapsed fraction of the distance. Durations are multiples of
 * the 1/16 s frame, which lets a test stop exactly on an end, a loop boundary or the close of a
 * delay.
 */
using System.Numerics;

namespace Frostline.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Fact]
    public void DefaultEaseIsOutQuadAndLinearOnRequest()
    {
        var host = TweenTestHost.Create();
        var eased = TweenTestHost.NewTransform();
        var linear = TweenTestHost.NewTransform();
        eased.DoLocalMoveX(100f, 1f);
        linear.DoLocalMoveX(100f, 1f).SetEase(Ease.Linear);

        host.Run(0.5f);

        // OutQuad gives 1 - (1 - 0.5)² = 0.75 at half time, hence 75 against 50 for the linear
        // tween.
        Assert.Equal(75f, eased.LocalPosition.X, 3);
        Assert.Equal(50f, linear.LocalPosition.X, 3);
    }

    [Fact]
    public void DelayHoldsTheTweenAndItsStartValue()
    {
        var host = TweenTestHost.Create();
        var t = TweenTestHost.NewTransform();
        t.DoLocalMoveX(100f, 1f).SetEase(Ease.Linear).SetDelay(0.25f);

        host.Run(0.125f);
        Assert.Equal(0f, t.LocalPosition.X);
        // The start value is taken when the delay ends, so a move made during the delay counts.
        t.LocalPosition = new Vector3(20f, 0f, 0f);
        host.Run(0.125f);
        // The delay ends exactly here with no time left over, so the value is still the new start
        // of 20.
        Assert.Equal(20f, t.LocalPosition.X);
        host.Run(0.5f);
        // Halfway from 20 to 100 is 60; a start value captured at creation would give 50 instead.
        Assert.Equal(60f, t.LocalPosition.X, 3);
        host.Run(0.5f);
        Assert.Equal(100f, t.LocalPosition.X);
    }

    [Fact]
    public void UnscaledTweensRunWhileGameTimeIsStopped()
    {
        var host = TweenTestHost.Create();
        host.World.Clock.TimeScale = 0f;
        var scaled = TweenTestHost.NewTransform("scaled");
        var unscaled = TweenTestHost.NewTransform("unscaled");
        // The scaled tween adds 10 and the unscaled one adds 1, so the total tells which of them
        // completed: 1 while time is stopped, 11 afterwards.
        int done = 0;
        scaled.DoScale(2f, 0.5f).OnComplete(() => done += 10);
        unscaled.DoScale(2f, 0.5f).SetUpdate(true).OnComplete(() => done += 1);

        host.Run(1f);

        Assert.Equal(Vector3.One, scaled.LocalScale);
        Assert.Equal(new Vector3(2f), unscaled.LocalScale);
        Assert.Equal(1, done);

        host.World.Clock.TimeScale = 1f;
        host.Run(0.5f);
        Assert.Equal(new Vector3(2f), scaled.LocalScale);
        Assert.Equal(11, done);
    }

    [Fact]
    public void CompletionRunsExactlyOnceAtTheEnd()
    {
        var host = TweenTestHost.Create();
        var t = TweenTestHost.NewTransform();
        int done = 0;
        var tween = t.DoLocalMoveY(-5f, 0.5f).OnComplete(() => done++);

        // Seven of the eight frames, so the next single frame is the one that must complete the
        // tween.
        host.Run(0.4375f);
        Assert.Equal(0, done);
        Assert.True(tween.IsActive);
        host.Run(0.0625f);
        Assert.Equal(1, done);
        Assert.Equal(-5f, t.LocalPosition.Y);
        Assert.False(tween.IsActive);
        host.Run(1f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void ATweenStartedByACompletionKeepsAPulseGoing()
    {
        var host = TweenTestHost.Create();
        var t = TweenTestHost.NewTransform();
        int grows = 0, shrinks = 0;
        // Each function resets the scale, starts the next tween and names the other as its
        // completion, so a new tween starts from inside the callback of the one that just ended.
        void Grow() { grows++; t.LocalScale = Vector3.One; t.DoScale(new Vector3(1.05f, 1.05f, 1f), 0.5f).SetEase(Ease.Linear).OnComplete(Shrink); }
        void Shrink() { shrinks++; t.LocalScale = new Vector3(1.05f); t.DoScale(Vector3.One, 0.5f).SetEase(Ease.Linear).OnComplete(Grow); }
        Grow();

        host.Run(0.5f);
        Assert.Equal((1, 1), (grows, shrinks));
        host.Run(0.25f);
        // Halfway through the first shrink from 1.05 to 1; a frame lost at the handover would
        // leave the value higher.
        Assert.Equal(1.025f, t.LocalScale.X, 4);
        host.Run(2.25f);
        // At 3 s the handovers at 0.5, 1, 1.5, 2, 2.5 and 3 s have run, making three shrinks and
        // three more grows after the first.
        Assert.Equal((4, 3), (grows, shrinks));

        // Only the tween started by the latest grow is left, as the completed ones no longer
        // count.
        Assert.Equal(1, Tweens.KillAll(t));
        host.Run(2f);
        Assert.Equal((4, 3), (grows, shrinks));
        Assert.False(Tweens.IsTweening(t));
    }

    [Fact]
    public void YoyoLoopsComeBackAndCompleteAfterTheLastLoop()
    {
        var host = TweenTestHost.Create();
        var t = TweenTestHost.NewTransform();
        int done = 0;
        t.DoLocalMoveX(8f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => done++);

        host.Run(0.75f);
        // The first loop ends at 8 after 0.5 s, and half of the way back is 4.
        Assert.Equal(4f, t.LocalPosition.X, 3);
        Assert.Equal(0, done);
        host.Run(0.25f);
        Assert.Equal(0f, t.LocalPosition.X, 3);
        Assert.Equal(1, done);
    }

    [Fact]
    public void PausedTweensHoldUntilPlayed()
    {
        var host = TweenTestHost.Create();
        var t = TweenTestHost.NewTransform();
        t.DoLocalMoveX(100f, 1f).SetEase(Ease.Linear);
        host.Run(0.25f);

        Assert.Equal(1, Tweens.PauseAll(t));
        host.Run(1f);
        Assert.Equal(25f, t.LocalPosition.X, 3);
        // A paused tween still counts as tweening, although it does not advance.
        Assert.True(Tweens.IsTweening(t));

        Tweens.PlayAll(t);
        host.Run(0.25f);
        Assert.Equal(50f, t.LocalPosition.X, 3);
    }
}
