/*
 * Checks that the handle returned by a delayed call controls that one call and nothing else, while
 * it waits, after it is cancelled and after it has run. Each test builds a host with 0.1 s frames
 * and a component that records the frame number of every ping, then steps the host by hand. A call
 * runs on the first frame whose time has reached its due time, which is how the expected frames
 * and counts are worked out.
 */
using Frostline.Engine;

namespace Frostline.Engine.Tests.Scene;

public class InvokeHandleTests
{
    private sealed class Caller : Behaviour
    {
        public readonly List<long> Pings = new();
        public void Ping() => Pings.Add(Time.FrameCount);
    }

    private static (HeadlessHost, Caller) Make()
    {
        var host = new HeadlessHost(step: 0.1f);
        return (host, new SceneObject("caller").AddComponent<Caller>());
    }

    [Fact]
    public void A_handle_cancels_its_own_call_and_leaves_the_other_calls_of_that_method()
    {
        var (host, c) = Make();
        var first = c.Invoke(c.Ping, 0.25f);
        var second = c.Invoke(c.Ping, 0.45f);
        first.Cancel();
        Assert.False(first.IsPending);
        Assert.True(second.IsPending);
        Assert.True(c.IsInvoking(nameof(Caller.Ping)));
        host.Step(10);
        // The call due at 0.45 s runs on frame 5 (0.5 s); had the cancelled one survived, frame 3
        // would be listed as well.
        Assert.Equal(new long[] { 5 }, c.Pings);
        Assert.False(second.IsPending);
        // Cancelling what already ran, or an empty handle, does nothing.
        second.Cancel();
        default(InvokeHandle).Cancel();
        Assert.False(default(InvokeHandle).IsPending);
    }

    [Fact]
    public void A_cancelled_repeating_call_stops_and_destroy_ends_what_a_handle_points_at()
    {
        var (host, c) = Make();
        var every = c.InvokeRepeating(c.Ping, 0.05f, 0.2f);
        host.Step(4);
        // Calls fall due at 0.05, 0.25 and 0.45 s, so frames 1 and 3 have pinged and the third
        // call is still ahead.
        Assert.Equal(2, c.Pings.Count);
        Assert.True(every.IsPending);
        every.Cancel();
        host.Step(10);
        Assert.Equal(2, c.Pings.Count);
        Assert.False(c.IsInvoking());

        var later = c.Invoke(c.Ping, 1f);
        SceneObject.Destroy(c.SceneObject);
        host.Step();
        Assert.False(later.IsPending);
    }

    [Fact]
    public void A_handle_to_a_call_that_ran_does_not_reach_the_next_call_made_in_its_place()
    {
        var (host, c) = Make();
        var old = c.Invoke(c.Ping, 0.05f);
        host.Step(2);
        Assert.Single(c.Pings);
        // The scheduler reuses what the finished call used; the old handle must stay finished.
        var next = c.Invoke(c.Ping, 0.25f);
        Assert.False(old.IsPending);
        old.Cancel();
        Assert.True(next.IsPending);
        Assert.True(c.IsInvoking(nameof(Caller.Ping)));
        host.Step(5);
        Assert.Equal(2, c.Pings.Count);
        Assert.False(next.IsPending);
    }
}
