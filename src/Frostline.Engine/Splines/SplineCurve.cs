using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// The world-space curve a <see cref="Spline"/> evaluates, without its scene object: a spline's own
/// (<see cref="Spline.Curve"/>, which follows the spline), or one made from points and a placement,
/// which any thread may make and read. Both are built by the same steps, so the same points and
/// placement give the same samples.
/// </summary>
public sealed class SplineCurve
{
    private readonly SplineGeometry geometry;

    internal SplineCurve(SplineGeometry geometry) => this.geometry = geometry;

    /// <summary>The curve a spline with these local points would have under <paramref name="localToWorld"/>, with <paramref name="up"/> its object's up.</summary>
    public static SplineCurve FromLocal(ReadOnlySpan<SplinePoint> points, in Matrix4x4 localToWorld, Vector3 up, bool closed = false)
    {
        var geometry = new SplineGeometry();
        Build(geometry, points, localToWorld, up, closed);
        return new SplineCurve(geometry);
    }

    internal static void Build(SplineGeometry geometry, ReadOnlySpan<SplinePoint> points, in Matrix4x4 localToWorld, Vector3 up, bool closed)
    {
        int n = points.Length;
        var world = new Vector3[n];
        var rolls = new float[n];
        var sizes = new float[n];
        for (int i = 0; i < n; i++)
        {
            world[i] = Vector3.Transform(points[i].Position, localToWorld);
            rolls[i] = points[i].Roll;
            sizes[i] = points[i].Size;
        }
        geometry.Rebuild(world, rolls, sizes, closed, up);
    }

    /// <summary>Total world-space length.</summary>
    public double Length => geometry.Length;

    /// <summary>The sample at <paramref name="percent"/> (clamped to 0..1).</summary>
    public SplineSample Evaluate(double percent)
    {
        var s = new SplineSample();
        geometry.Evaluate(percent, ref s);
        return s;
    }

    /// <summary>The closest sample to <paramref name="point"/> between two percents.</summary>
    public SplineSample Project(Vector3 point, double from = 0.0, double to = 1.0)
    {
        var s = new SplineSample();
        geometry.Project(point, ref s, from, to);
        return s;
    }
}
