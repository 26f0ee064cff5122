using System.Numerics;

namespace Frostline.Engine;

internal sealed partial class SplineGeometry
{
    /// <summary>
    /// Moves <paramref name="distance"/> along the centre line. Stops at <paramref name="min"/> /
    /// <paramref name="max"/> unless <paramref name="wrap"/>, which runs on through the start of a loop.
    /// <paramref name="moved"/> is what was actually covered; it equals the distance unless an end stopped it.
    /// </summary>
    public double Travel(double start, float distance, int sign, double min, double max, bool wrap, out float moved)
    {
        double len = Length;
        if (!wrap) start = Math.Clamp(start, min, max);
        if (len <= 0 || !(distance > 0f)) { moved = 0f; return start; }
        double target = start + sign * distance / len;
        if (wrap) { moved = distance; return Repeat(target); }
        double p = Math.Clamp(target, min, max);
        moved = p == target ? distance : (float)(Math.Abs(p - start) * len);
        return p;
    }

    /// <summary>
    /// Like <see cref="Travel"/>, but the distance is measured along the path shifted by
    /// offset.X along Right, offset.Y along Up and offset.Z along Forward, so a rider out at the
    /// side of a bend keeps its speed. Marches in steps of about a table step and interpolates the last one.
    /// </summary>
    public double TravelWithOffset(double start, float distance, int sign, Vector3 offset, double min, double max, bool wrap, out float moved)
    {
        if (offset == Vector3.Zero) return Travel(start, distance, sign, min, max, wrap, out moved);
        double len = Length;
        if (!wrap) start = Math.Clamp(start, min, max);
        if (len <= 0 || !(distance > 0f)) { moved = 0f; return start; }

        var sample = new SplineSample();
        Evaluate(Repeat(start, wrap), ref sample);
        var prev = Shifted(in sample, offset);
        double p = start, remaining = distance, covered = 0, ratio = 1;
        double maxStep = TableStep / len;
        for (int guard = 0; guard < 1 << 22 && remaining > 0; guard++)
        {
            double step = Math.Min(remaining / ratio / len, maxStep);
            double next = p + sign * step;
            bool atEnd = false;
            if (!wrap && (next <= min || next >= max)) { next = Math.Clamp(next, min, max); atEnd = true; }
            if (next == p) break;
            Evaluate(Repeat(p + (next - p) * 0.5, wrap), ref sample);
            var half = Shifted(in sample, offset);
            Evaluate(Repeat(next, wrap), ref sample);
            var pos = Shifted(in sample, offset);
            // One chord and two half chords, extrapolated: the arc length to fourth order.
            double whole = Vector3.Distance(prev, pos);
            double halves = Vector3.Distance(prev, half) + Vector3.Distance(half, pos);
            double seg = halves + (halves - whole) / 3.0;
            if (seg >= remaining)
            {
                p += (next - p) * (remaining / seg);
                covered = distance;
                remaining = 0;
                break;
            }
            covered += seg;
            remaining -= seg;
            double centre = Math.Abs(next - p) * len;
            if (centre > 1e-9) ratio = Math.Clamp(seg / centre, 0.05, 20.0);
            p = next;
            prev = pos;
            if (atEnd) break;
        }
        moved = (float)covered;
        return Repeat(p, wrap);
    }

    private static Vector3 Shifted(in SplineSample s, Vector3 offset) =>
        s.Position + s.Right * offset.X + s.Up * offset.Y + s.Forward * offset.Z;

    private static double Repeat(double p, bool wrap) => wrap ? Repeat(p) : p;

    private static double Repeat(double p)
    {
        p -= Math.Floor(p);
        return p >= 1.0 ? 0.0 : p;
    }
}
