/*
 * Covers the ways a tween can end early or go wrong: killed through its handle or its target, left
 * behind by a destroyed object, reached through an outdated handle, or completed by a callback
 * that throws. Each test creates its host first, because the objects and tweens made afterwards
 * are not handed a world, and then steps whole 1/16 s frames. Counters raised in completion
 * callbacks show whether a callback ran and how often.
 */
using System.Numerics;

namespace Frostline.Engine.Tests.Tweening;

/// <summary>
/// xUnit runs the tests of one collection one after another, so the allocation test below does not
/// overlap with others in the same collection.
/// </summary>
[Collection(AllocationCollection.Name)]
public class TweenLifetimeTests
{
    [Fact]
    public void KillStopsWhereItIsWithoutCompletion()
    {
        var host = TweenTestHost.Create();
        var t = TweenTestHost.NewTransform();
        int done = 0;
        var tween = t.DoLocalMoveX(100f, 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        host.Run(0.5f);

        tween.Kill();
        host.Run(1f);

        // The linear ease reaches 50 after half of its 1 s, and the further second after the kill
        // must not move it.
        Assert.Equal(50f, t.LocalPosition.X, 3);
        Assert.Equal(0, done);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void KillWithCompletionJumpsToTheEndAndCompletesOnce()
    {
        var host = TweenTestHost.Create();
        var t = TweenTestHost.NewTransform();
        int done = 0;
        var tween = t.DoLocalMoveX(100f, 1f).OnComplete(() => done++);
        host.Run(0.25f);

        tween.Kill(complete: true);
        // The second kill meets a tween that has already completed, so it must not raise the
        // counter to 2.
        tween.Kill(complete: true);
        host.Run(1f);

        Assert.Equal(100f, t.LocalPosition.X);
        Assert.Equal(1, done);
    }

    [Fact]
    public void KillAllStopsTheRectAndItsTransformTogether()
    {
        var host = TweenTestHost.Create();
        var rect = new SceneObject("Rect").AddComponent<RectTransform>();
        rect.DoAnchorPos(new Vector2(100f, 0f), 1f);
        rect.DoScale(2f, 1f);
        rect.Transform.DoLocalMoveY(10f, 1f);
        host.Run(0.25f);
        var scale = rect.Transform.LocalScale;

        // The count of 3 takes in the two tweens started on the rect and the one started on its
        // transform, so either object stands for both.
        Assert.Equal(3, Tweens.KillAll(rect));
        host.Run(1f);

        Assert.False(Tweens.IsTweening(rect.Transform));
        Assert.Equal(scale, rect.Transform.LocalScale);
        Assert.True(rect.AnchoredPosition.X is > 0f and < 100f);
    }

    [Fact]
    public void ATweenOfADestroyedObjectStopsSilently()
    {
        var host = TweenTestHost.Create();
        var o = new SceneObject("Doomed");
        var image = o.AddComponent<Image>();
        int done = 0;
        o.Transform.DoMove(new Vector3(0f, 4f, 0f), 0.5f).OnComplete(() => done++);
        image.DoFade(0f, 0.5f).OnComplete(() => done++);
        host.Run(0.125f);

        SceneObject.Destroy(o);
        host.Run(1f);

        Assert.Equal(0, done);
        Assert.Equal(0, host.World.Tweens.ActiveCount);
        Assert.DoesNotContain(host.World.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void AStaleHandleCannotTouchTheTweenThatReusedItsSlot()
    {
        var host = TweenTestHost.Create();
        var first = TweenTestHost.NewTransform("first");
        var second = TweenTestHost.NewTransform("second");
        // One frame long, so the single step below completes it and leaves its slot free for the
        // next tween.
        var old = first.DoLocalMoveX(1f, 0.0625f);
        host.Step();
        Assert.False(old.IsActive);

        int done = 0;
        var fresh = second.DoLocalMoveX(10f, 0.5f).OnComplete(() => done++);
        old.Kill();
        old.Pause();
        // Had these calls reached the new tween, the 5 s delay would keep it from finishing within
        // 0.5 s, or the callback would add 100 to the counter.
        old.SetDelay(5f).OnComplete(() => done += 100);
        host.Run(0.5f);

        Assert.NotEqual(old, fresh);
        Assert.Equal(1, done);
        Assert.Equal(10f, second.LocalPosition.X);
        Assert.False(default(Tween).IsActive);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndOtherTweensCarryOn()
    {
        var host = TweenTestHost.Create();
        var a = TweenTestHost.NewTransform("a");
        var b = TweenTestHost.NewTransform("b");
        a.DoLocalMoveX(1f, 0.25f).OnComplete(() => throw new InvalidOperationException("boom"));
        b.DoLocalMoveX(1f, 0.5f);

        // The throwing callback runs at 0.25 s, so the other tween still needs four more frames
        // after the failure.
        host.Run(0.5f);

        Assert.Equal(1f, b.LocalPosition.X);
        Assert.Contains(host.World.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("boom"));
    }

    [Fact]
    public void OneTweenPerFrameAllocatesNothingInSteadyState()
    {
        var host = TweenTestHost.Create();
        var targets = new Transform[8];
        for (int i = 0; i < targets.Length; i++) targets[i] = TweenTestHost.NewTransform("t" + i);
        var label = new SceneObject("Label").AddComponent<Label>();
        int done = 0;
        // Both delegates are created once, outside the frame function, since a lambda built per
        // frame could itself allocate and spoil the measurement.
        Action onDone = () => done++;
        Action<int> show = v => label.Color = label.Color with { A = v / 100f };

        void Frame(int i)
        {
            var t = targets[i % targets.Length];
            // The move lasts 4 frames and a target comes round again after 8, so its previous
            // tween has ended by then.
            t.DoLocalMoveX(i % 7, 0.25f).SetEase(Ease.OutBack).OnComplete(onDone);
            if (i % 4 == 0) Tweens.Int(0, 100, 0.125f, show);
            host.Step();
        }

        // These 200 frames warm things up, so one-time costs such as growing buffers fall before
        // the first reading.
        for (int i = 0; i < 200; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 200; i < 1200; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that tweens really completed: 1200 were started, and only the last few can still
        // be running.
        Assert.True(done > 900);
    }
}
