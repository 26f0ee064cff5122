using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Tests.Race;

/// <summary>The landing mark in the air: where it says the rider comes down, and its warning look off the track.</summary>
public class LandingMarkTests
{
    private static RaceWorld Racing() => new RaceWorld(bots: 0).Load().Start();

    private static LandingMark MarkOf(RaceWorld race) => race.Player.SceneObject.GetComponent<LandingMark>()!;

    [Fact]
    public void A_straight_ramp_jump_shows_a_safe_mark_where_the_rider_then_lands()
    {
        using var race = Racing();
        var p = race.Player;
        var mark = MarkOf(race);
        Assert.False(mark.mark.SceneObject.ActiveSelf);

        p.Jump(8f, 0f);
        race.RunFor(0.2f);
        Assert.True(mark.mark.SceneObject.ActiveSelf);
        var predicted = mark.Predicted!.Value;
        Assert.True(predicted.OnTrack);
        Assert.Same(mark.safeMesh, mark.mark.Mesh);

        Assert.True(race.RunUntil(() => p.follow && !p.isJumping, 5f));
        var landed = p.Transform.Position;
        // Landing snaps the rider back onto the spline's offset, so compare along the track and across it loosely.
        Assert.True(Vector2.Distance(new(landed.X, landed.Z), new(predicted.Pivot.X, predicted.Pivot.Z)) < 2.5f,
            $"predicted {predicted.Pivot}, landed {landed}");
        race.Host.Step();
        Assert.False(mark.mark.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_flight_turned_off_the_track_shows_the_warning_mark_off_the_track()
    {
        using var race = Racing();
        var p = race.Player;
        var mark = MarkOf(race);
        p.Jump(8f, 0f);
        race.Host.Step();
        // As a drag in the air would: the rider turned well away from the track's line.
        p.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 50f * EulerMath.Deg2Rad) * p.Transform.Rotation;
        race.Host.Step();

        var predicted = mark.Predicted!.Value;
        Assert.False(predicted.OnTrack);
        Assert.Same(mark.warningMesh, mark.mark.Mesh);
        var near = race.Controller.spline.Project(predicted.Point);
        Assert.True(MathF.Abs(Vector3.Dot(predicted.Point - near.Position, near.Right)) > race.Track.HalfWidth,
            "the warning mark should lie beside the track");
    }
}
