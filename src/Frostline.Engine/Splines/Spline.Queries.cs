using System.Numerics;

namespace Frostline.Engine;

public sealed partial class Spline
{
    /// <summary>Fills <paramref name="result"/> with the sample at <paramref name="percent"/> (clamped to 0..1).</summary>
    public void Evaluate(double percent, ref SplineSample result) => Geometry.Evaluate(percent, ref result);

    /// <summary>The sample at <paramref name="percent"/> (clamped to 0..1).</summary>
    public SplineSample Evaluate(double percent)
    {
        var s = new SplineSample();
        Geometry.Evaluate(percent, ref s);
        return s;
    }

    /// <summary>World position at <paramref name="percent"/>, without building a whole sample.</summary>
    public Vector3 EvaluatePosition(double percent) => Geometry.EvaluatePosition(percent);

    /// <summary>Rotation looking along the curve with the sample's (banked) up.</summary>
    public Quaternion EvaluateRotation(double percent)
    {
        var s = new SplineSample();
        Geometry.Evaluate(percent, ref s);
        return s.Rotation;
    }

    /// <summary>
    /// Closest point of the curve to <paramref name="point"/>, searched between <paramref name="from"/>
    /// and <paramref name="to"/>. On a closed spline from &gt; to is the stretch through the start.
    /// </summary>
    public void Project(Vector3 point, ref SplineSample result, double from = 0.0, double to = 1.0) =>
        Geometry.Project(point, ref result, from, to);

    /// <summary>The closest sample to <paramref name="point"/> between two percents.</summary>
    public SplineSample Project(Vector3 point, double from = 0.0, double to = 1.0)
    {
        var s = new SplineSample();
        Geometry.Project(point, ref s, from, to);
        return s;
    }

    /// <summary>
    /// The percent <paramref name="distance"/> world units along the centre line from <paramref name="start"/>.
    /// Stops at 0 or 1 unless the spline is closed; <paramref name="moved"/> is the distance actually covered.
    /// </summary>
    public double Travel(double start, float distance, TravelDirection direction, out float moved) =>
        Geometry.Travel(start, distance, (int)direction, 0.0, 1.0, Geometry.Closed, out moved);

    /// <summary>Percent reached by travelling <paramref name="distance"/> from <paramref name="start"/>.</summary>
    public double Travel(double start, float distance, TravelDirection direction = TravelDirection.Forward) =>
        Travel(start, distance, direction, out _);

    /// <summary>
    /// Like <see cref="Travel(double, float, TravelDirection, out float)"/>, with the distance measured along the path shifted by
    /// offset.X along each sample's Right and offset.Y along its Up (offset.Z along Forward).
    /// </summary>
    public double TravelWithOffset(double start, float distance, TravelDirection direction, Vector3 offset, out float moved) =>
        Geometry.TravelWithOffset(start, distance, (int)direction, offset, 0.0, 1.0, Geometry.Closed, out moved);

    /// <summary>World length between two percents; on a closed spline to &lt; from wraps through the start.</summary>
    public double CalculateLength(double from = 0.0, double to = 1.0) => Geometry.CalculateLength(from, to);
}
