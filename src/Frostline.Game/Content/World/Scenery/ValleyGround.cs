using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// Where the valley's snow is, in world space, for a built track: beside the track at distance
/// s along it and v across (the same profile the valley mesh is built from), and past the end on
/// the finish floor.
/// </summary>
internal sealed class ValleyGround
{
    private readonly Spline spline;
    private readonly SplineSample end;
    private readonly Vector3 endForward, endRight;

    public ValleyGround(Spline spline)
    {
        this.spline = spline;
        Length = (float)spline.Length;
        end = spline.Evaluate(1.0);
        endForward = Vector3.Normalize(new Vector3(end.Forward.X, 0, end.Forward.Z));
        endRight = Vector3.Cross(Vector3.UnitY, endForward);
    }

    public float Length { get; }

    /// <summary>The snow at <paramref name="s"/> metres along and <paramref name="v"/> across (negative = left).</summary>
    public Vector3 Point(float s, float v)
    {
        if (s > Length)
        {
            var floor = end.Position - Vector3.UnitY * (TrackProfile.SurfaceDrop + TrackProfile.FinishDrop);
            return floor + endForward * (s - Length) + endRight * v + Vector3.UnitY * FinishMeshBuilder.HeightAt(v);
        }
        var f = spline.Evaluate(Math.Clamp(s / Length, 0f, 1f));
        var flatFwd = Vector3.Normalize(new Vector3(f.Forward.X, 0, f.Forward.Z));
        var flatRight = Vector3.Cross(Vector3.UnitY, flatFwd);
        int side = v < 0 ? -1 : 1;
        float reach = ValleyMeshBuilder.Reach(MathF.Abs(v), TurnRate(s), side);
        return f.Position + Vector3.UnitY * (ValleyMeshBuilder.HeightAt(v) - TrackProfile.SurfaceDrop) + flatRight * (side * reach);
    }

    /// <summary>Ground distance from <paramref name="p"/> to the nearest point of the track, and how far along that point is.</summary>
    public float DistanceToTrack(Vector3 p, out float along)
    {
        var near = spline.Project(p);
        along = (float)(near.Percent * Length);
        var d = p - near.Position;
        return new Vector2(d.X, d.Z).Length();
    }

    private float TurnRate(float s)
    {
        const float span = 12f;
        var a = spline.Evaluate(Math.Clamp((s - span) / Length, 0f, 1f)).Forward;
        var b = spline.Evaluate(Math.Clamp((s + span) / Length, 0f, 1f)).Forward;
        float dh = MathF.Atan2(b.X, b.Z) - MathF.Atan2(a.X, a.Z);
        if (dh > MathF.PI) dh -= MathF.Tau;
        if (dh < -MathF.PI) dh += MathF.Tau;
        return dh / (2 * span);
    }
}
