/*
 * Checks that spline followers in steady motion allocate no managed memory. It measures 120 frames
 * of the bare fixture, adds fifty followers with varied settings, and expects the same figure
 * again.
 */
using System.Numerics;

namespace Frostline.Engine.Tests.Splines;

[Collection(AllocationCollection.Name)]
public class FollowerAllocationTests
{
    [Fact]
    public void SteadyFollowingAllocatesNothing()
    {
        var fx = new TracerFixture(GeometryFixtures.WindingTrack());
        fx.Host.Step(5);
        long baseline = AllocatedOver(fx.Host, 120);

        for (int i = 0; i < 50; i++)
        {
            var f = fx.Follower(3f + i * 0.1f, start: i / 100.0);
            f.Motion.Offset = new Vector2(i % 7 - 3, 0.3f);
            f.Motion.RotationOffset = new Vector3(0, 0, i);
            f.UniformSpeedWithOffset = i % 2 == 0;
            f.OnEndReached += Ignore;
        }
        // These steps let first-frame setup happen before the second measurement, as was done for
        // the baseline.
        fx.Host.Step(5);

        // Whatever the frame itself costs, fifty riders following must not add to it.
        Assert.Equal(baseline, AllocatedOver(fx.Host, 120));
    }

    private static long AllocatedOver(HeadlessHost host, int frames)
    {
        // The counter covers the current thread only, so work done on other threads would not show
        // up.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void Ignore() { }
}
