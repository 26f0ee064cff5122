using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The track spline sampled every <see cref="Step"/> metres, in the level root's space, with a
/// straight run-up before the start and a run-out after the end so meshes can reach past both.
/// Each frame has the banked sideways and up directions (for the riding surface) and a level
/// sideways direction (for the valley floor), plus the signed turn rate.
/// </summary>
public sealed class TrackFrames
{
    public readonly struct Frame(float distance, Vector3 position, Vector3 forward, Vector3 right, Vector3 up, Vector3 flatRight)
    {
        /// <summary>Metres from the spline's start (negative before it, above the length after it).</summary>
        public readonly float Distance = distance;
        /// <summary>The spline point, where riders' pivots are; the snow is <see cref="TrackProfile.SurfaceDrop"/> below.</summary>
        public readonly Vector3 Position = position;
        public readonly Vector3 Forward = forward;
        public readonly Vector3 Right = right;
        public readonly Vector3 Up = up;
        public readonly Vector3 FlatRight = flatRight;
    }

    private readonly Frame[] frames;

    /// <param name="toLocal">from world space to the level root's</param>
    public TrackFrames(SplineCurve spline, in Matrix4x4 toLocal, float step, float before, float after)
    {
        Step = step;
        Length = (float)spline.Length;
        var list = new List<Frame>();
        int n = Math.Max(1, (int)MathF.Ceiling(Length / step));
        var start = Sample(spline, 0, toLocal);
        var end = Sample(spline, 1, toLocal);
        for (float d = -before; d < 0; d += step) list.Add(Shift(start, d));
        for (int i = 0; i <= n; i++) list.Add(Sample(spline, i / (double)n, toLocal));
        for (float d = step; d <= after + 1e-3f; d += step) list.Add(Shift(end, Length + d));
        frames = list.ToArray();
    }

    public float Step { get; }
    public float Length { get; }
    public int Count => frames.Length;
    public ref readonly Frame this[int i] => ref frames[i];

    private Frame Sample(SplineCurve spline, double percent, in Matrix4x4 toLocal)
    {
        var s = spline.Evaluate(percent);
        var f = Vector3.Normalize(Vector3.TransformNormal(s.Forward, toLocal));
        var flat = Vector3.Cross(Vector3.UnitY, new Vector3(f.X, 0, f.Z));
        flat = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitX;
        return new Frame((float)(percent * Length), Vector3.Transform(s.Position, toLocal), f,
            Vector3.Normalize(Vector3.TransformNormal(s.Right, toLocal)), Vector3.Normalize(Vector3.TransformNormal(s.Up, toLocal)), flat);
    }

    // Past the ends the track runs straight on and level sideways, continuing the end's slope.
    private static Frame Shift(in Frame f, float distance)
    {
        float along = distance - f.Distance;
        return new Frame(distance, f.Position + f.Forward * along, f.Forward, f.FlatRight, Vector3.Cross(f.Forward, f.FlatRight), f.FlatRight);
    }

    /// <summary>Signed turn rate at frame <paramref name="i"/> in radians per metre (positive = turning right).</summary>
    public float TurnRate(int i)
    {
        int a = Math.Max(0, i - 1), b = Math.Min(frames.Length - 1, i + 1);
        if (a == b) return 0f;
        var fa = frames[a].Forward;
        var fb = frames[b].Forward;
        float ha = MathF.Atan2(fa.X, fa.Z), hb = MathF.Atan2(fb.X, fb.Z);
        float dh = hb - ha;
        if (dh > MathF.PI) dh -= MathF.Tau;
        if (dh < -MathF.PI) dh += MathF.Tau;
        return dh / MathF.Max(frames[b].Distance - frames[a].Distance, 1e-3f);
    }
}
