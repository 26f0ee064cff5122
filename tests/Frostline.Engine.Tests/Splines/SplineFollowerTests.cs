/*
 * Checks how a follower moves along a spline: its pace, what happens at the ends, where it starts,
 * and how an offset shifts it. Most tests take a straight track 20 units long running along +Z
 * from the origin, so the expected percent is the distance travelled divided by 20 and the
 * expected position is simply that distance on Z. The ring tests close the track to cover laps and
 * the difference between the centre line and a path beside it. Settings are changed between steps,
 * and the host's frames then carry the follower on.
 */
using System.Numerics;
using static Frostline.Engine.Tests.Splines.TracerFixture;

namespace Frostline.Engine.Tests.Splines;

public class SplineFollowerTests
{
    [Theory]
    [InlineData(5f, 1f / 60f)]
    [InlineData(8f, 1f / 30f)]
    [InlineData(2.5f, 0.02f)]
    public void ReachesTheEndAfterLengthOverSpeedSecondsAndStops(float speed, float step)
    {
        var fx = new TracerFixture();
        fx.Host.FrameStep = step;
        var f = fx.Follower(speed);
        int ends = 0;
        f.OnEndReached += () => ends++;
        // Frames for the whole track: 20 / 5 at 1/60 s gives 240, 20 / 8 at 1/30 s gives 75, and
        // 20 / 2.5 at 0.02 s gives 400.
        int frames = (int)Math.Round(fx.Track.Length / speed / step);

        fx.Host.Step(frames - 1);
        Assert.Equal(0, ends);
        Assert.Equal((frames - 1) * step * speed / 20.0, f.Result.Percent, 1e-4);
        Near(new Vector3(0, 0, (frames - 1) * step * speed), f.Transform.Position);

        // Two steps, not one, because rounding may leave the follower a hair short on the computed
        // last frame. The percent must then be exactly 1, so the overshoot is clamped.
        fx.Host.Step(2);
        Assert.Equal(1.0, f.Result.Percent);
        Near(new Vector3(0, 0, 20), f.Transform.Position);
        fx.Host.Step(30);
        Assert.Equal(1, ends);
        Near(new Vector3(0, 0, 20), f.Transform.Position);
    }

    [Fact]
    public void BackwardFollowerRunsToTheStart()
    {
        var fx = new TracerFixture();
        var f = fx.Follower(10f, start: 0.5);
        f.Direction = TravelDirection.Backward;
        int ends = 0;
        f.OnEndReached += () => ends++;
        // Half of the track is 10 units, or 1 s at this speed; the extra 0.1 s makes sure the
        // start is reached. Going backward, arriving there raises the same end event.
        fx.Host.RunFor(1.1f);
        Assert.Equal(0.0, f.Result.Percent);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void LoopedFollowerGoesRoundAndReportsEachLap()
    {
        var fx = new TracerFixture(GeometryFixtures.Ring(10));
        // Closed before the length is read below, because closing the track adds the piece from
        // the last point back to the first and so changes the speed worked out from it.
        fx.Track.Closed = true;
        var f = fx.Follower((float)(fx.Track.Length / 2));
        int laps = 0;
        f.OnEndReached += () => laps++;
        // At half the length per second a lap takes 2 s, so 4.02 s makes two laps and about 0.01
        // of a third.
        fx.Host.RunFor(4.02f);
        Assert.Equal(2, laps);
        Assert.InRange(f.Result.Percent, 0.0, 0.02);
    }

    [Fact]
    public void StoppedFollowerStaysAndStartsFromItsStartPercent()
    {
        var fx = new TracerFixture();
        var f = fx.Follower(10f, start: 0.25, follow: false);
        Near(new Vector3(0, 0, 5), f.Transform.Position);
        Assert.Equal(0.25, f.Result.Percent);
        fx.Host.Step(30);
        Assert.Equal(0.25, f.Result.Percent);

        f.Follow = true;
        // Half a second at speed 10 covers 5 units, a quarter of the track, on top of the starting
        // 0.25.
        fx.Host.RunFor(0.5f);
        Assert.Equal(0.5, f.Result.Percent, 1e-4);
        Assert.True(f.FollowStarted);

        f.StartPercent = 0.1;
        // Once following has started, a new start percent no longer moves the follower.
        Assert.Equal(0.5, f.Result.Percent, 1e-4);
    }

    [Fact]
    public void AutoStartPositionResumesFromTheNearestPoint()
    {
        var fx = new TracerFixture();
        // Speed 0 lets the follower start, on the step below, without leaving its start percent.
        var f = fx.Follower(0f, start: 0.1);
        fx.Host.Step();

        // Teleport and restart, as the camera rig does after a landing.
        f.Transform.Position = new Vector3(2, 1, 12);
        // Clearing this makes the next step choose a starting place again, this time from the
        // transform's position and not from the start percent of 0.1.
        f.FollowStarted = false;
        f.AutoStartPosition = true;
        f.FollowSpeed = 6f;
        fx.Host.Step(10);
        // The nearest track point to (2, 1, 12) is at Z 12, and ten frames at speed 6 add 1 unit;
        // the sideways and upward distance is dropped.
        Assert.Equal((12 + 1.0) / 20, f.Result.Percent, 1e-3);
        Near(new Vector3(0, 0, 13), f.Transform.Position);
    }

    [Fact]
    public void GameTimeScaleDrivesTheFollower()
    {
        var fx = new TracerFixture();
        var f = fx.Follower(6f);
        Time.TimeScale = 0f;
        fx.Host.Step(20);
        Assert.Equal(0.0, f.Result.Percent);
        Time.TimeScale = 0.5f;
        // The host's time here is unscaled: 1 s at half scale is 0.5 s of game time, which at
        // speed 6 makes 3 units.
        fx.Host.RunFor(1f);
        Assert.Equal(3.0 / 20, f.Result.Percent, 1e-3);
    }

    [Fact]
    public void MotionOffsetPlacesTheFollowerBesideAndAboveTheTrack()
    {
        var fx = new TracerFixture();
        var f = fx.Follower(0f, start: 0.5);
        f.Motion.Offset = new Vector2(-1.5f, 0.5f);
        // In degrees, with Z as roll; the expected rotation below converts the same 20 to radians.
        f.Motion.RotationOffset = new Vector3(0, 0, 20);
        Assert.True(f.Motion.HasOffset);
        fx.Host.Step();

        Near(new Vector3(-1.5f, 0.5f, 10), f.Transform.Position);
        var expected = Quaternion.CreateFromYawPitchRoll(0, 0, 20 * MathF.PI / 180);
        // The absolute value is needed because a quaternion and its negation describe the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, f.Transform.Rotation)) > 0.99999f);
    }

    // A module asked again with a changed offset (by as little as the sign of a zero) turns the
    // follower as a fresh module would: nothing of an earlier offset stays behind.
    [Fact]
    public void A_changed_rotation_offset_turns_the_follower_as_a_fresh_module_would()
    {
        var kept = new MotionModule();
        var sample = new SplineSample { Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, -0.2f) };
        // The repeat asks twice with nothing changed, the fourth and fifth differ only in the sign
        // of the zero in X, and the last returns to an earlier value.
        var offsets = new[] { new Vector3(0, 0, 20), new Vector3(0, 0, 20), new Vector3(5, 0, 20), new Vector3(-0f, 1, 0), new Vector3(0, 1, 0), new Vector3(0, 0, 20) };
        foreach (var offset in offsets)
        {
            kept.RotationOffset = offset;
            var fresh = new MotionModule { RotationOffset = offset };
            var (a, b) = (kept.OffsetRotation(sample), fresh.OffsetRotation(sample));
            // Compared bit by bit because ordinary float equality treats 0 and -0 as equal and
            // would hide that difference.
            Assert.True(BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
                && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z) && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W),
                $"offset {offset}: {a} against {b}");
        }
    }

    [Fact]
    public void UniformSpeedWithOffsetKeepsThePaceAtTheSide()
    {
        var fx = new TracerFixture(GeometryFixtures.Ring(10, 32));
        fx.Track.Closed = true;
        var plain = fx.Follower(4f);
        var uniform = fx.Follower(4f);
        plain.Motion.Offset = uniform.Motion.Offset = new Vector2(3f, 0f);
        uniform.UniformSpeedWithOffset = true;
        fx.Host.RunFor(1f);

        // Right of a counter-clockwise ring is outward: radius 13 against the centre line's 10.
        Assert.Equal(4.0 / fx.Track.Length, plain.Result.Percent, 1e-3);
        // Four units on the outer path of radius 13 are only 4 * 10 / 13, about 3.08, on the
        // centre line, so this follower's percent grows more slowly than the plain one's.
        Assert.Equal(4.0 / fx.Track.Length * 10 / 13, uniform.Result.Percent, 1e-3);
    }
}
