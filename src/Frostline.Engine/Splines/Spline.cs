using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// A centripetal Catmull-Rom curve through control points kept in the local space of this
/// object's transform and evaluated in world space. Percent (0..1) is proportional to distance
/// along the curve. The world-space curve is rebuilt lazily the first time it is asked for after
/// the points, <see cref="Closed"/> or the transform (or one above it) changed.
/// </summary>
public sealed partial class Spline : Component
{
    private readonly List<SplinePoint> points = new();
    private readonly SplineGeometry geometry = new();
    private SplineCurve? curve;
    private bool closed;
    private bool dirty = true;
    private int builtTransformVersion = -1;
    private int version;

    /// <summary>True: the curve runs from the last point back to the first (needs 3 points or more).</summary>
    public bool Closed
    {
        get => closed;
        set { if (closed != value) { closed = value; dirty = true; } }
    }

    /// <summary>Number of control points.</summary>
    public int PointCount => points.Count;

    /// <summary>Control point <paramref name="index"/>, in local space.</summary>
    public SplinePoint GetPoint(int index) => points[index];

    /// <summary>Replaces control point <paramref name="index"/>.</summary>
    public void SetPoint(int index, SplinePoint point)
    {
        points[index] = point;
        dirty = true;
    }

    /// <summary>Appends a control point at the end of the curve.</summary>
    public void AddPoint(SplinePoint point)
    {
        points.Add(point);
        dirty = true;
    }

    /// <summary>Appends an unbanked control point of size 1.</summary>
    public void AddPoint(Vector3 localPosition) => AddPoint(new SplinePoint(localPosition));

    /// <summary>Replaces every control point.</summary>
    public void SetPoints(ReadOnlySpan<SplinePoint> newPoints)
    {
        points.Clear();
        foreach (var p in newPoints) points.Add(p);
        dirty = true;
    }

    /// <summary>Replaces every control point with unbanked points of size 1.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> localPositions)
    {
        points.Clear();
        foreach (var p in localPositions) points.Add(new SplinePoint(p));
        dirty = true;
    }

    /// <summary>Total world-space length.</summary>
    public double Length => Geometry.Length;

    /// <summary>Bumps each time the world-space curve is rebuilt, so followers can refresh their samples.</summary>
    public int GeometryVersion
    {
        get { _ = Geometry; return version; }
    }

    internal SplineGeometry Geometry
    {
        get
        {
            var t = Transform;
            if (dirty || t.Version != builtTransformVersion) Rebuild(t);
            return geometry;
        }
    }

    private void Rebuild(Transform t)
    {
        SplineCurve.Build(geometry, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points), t.LocalToWorldMatrix, t.Up, closed);
        dirty = false;
        builtTransformVersion = t.Version;
        version++;
    }

    /// <summary>This spline's current curve; it follows later changes of the points or the transform.</summary>
    public SplineCurve Curve
    {
        get
        {
            _ = Geometry;
            return curve ??= new SplineCurve(geometry);
        }
    }
}
