using System.Numerics;

namespace Frostline.Engine;

internal sealed partial class SplineGeometry
{
    /// <summary>
    /// Closest point of the curve between <paramref name="from"/> and <paramref name="to"/> to
    /// <paramref name="point"/>. The tree finds the nearest table segment; a few Newton steps on the
    /// cubic then remove the chord error. On a closed curve from &gt; to searches the range through the
    /// start; on an open one the two ends are swapped. Returns the squared distance.
    /// </summary>
    public float Project(Vector3 point, ref SplineSample result, double from, double to)
    {
        from = Math.Clamp(from, 0.0, 1.0);
        to = Math.Clamp(to, 0.0, 1.0);
        if (segmentCount == 0 || Length <= 0)
        {
            Evaluate(from, ref result);
            return Vector3.DistanceSquared(point, result.Position);
        }
        if (from > to)
        {
            if (!Closed) (from, to) = (to, from);
            else
            {
                float dA = ProjectRange(point, from, 1.0, out int sA, out float uA, out double pA);
                float dB = ProjectRange(point, 0.0, to, out int sB, out float uB, out double pB);
                if (dB < dA) { EvaluateAt(sB, uB, pB, ref result); return dB; }
                EvaluateAt(sA, uA, pA, ref result);
                return dA;
            }
        }
        float d2 = ProjectRange(point, from, to, out int s, out float u, out double p);
        EvaluateAt(s, u, p, ref result);
        return d2;
    }

    private float ProjectRange(Vector3 q, double from, double to, out int s, out float u, out double percent)
    {
        double len = Length;
        int e0 = table.EntryAt(from * len), e1 = table.EntryAt(to * len);
        float t0 = EntryFraction(e0, from * len), t1 = EntryFraction(e1, to * len);
        tree.Nearest(q, e0, e1, t0, t1, out int entry, out float t);
        table.ParamOfEntry(entry, t, out s, out u);

        Refine(q, s, ref u);
        percent = table.DistanceAtParam(s, u) / len;
        if (percent < from || percent > to)
        {
            percent = Math.Clamp(percent, from, to);
            table.ParamAtDistance(percent * len, out s, out u);
        }
        return Vector3.DistanceSquared(q, segments[s].Position(u));
    }

    private float EntryFraction(int entry, double d)
    {
        double a = table.DistanceOf(entry), b = table.DistanceOf(entry + 1);
        return b - a > 1e-12 ? (float)Math.Clamp((d - a) / (b - a), 0.0, 1.0) : 0f;
    }

    /// <summary>Newton on d/du |C(u) - q|² = 0, kept only while it gets closer.</summary>
    private void Refine(Vector3 q, int s, ref float u)
    {
        ref readonly var seg = ref segments[s];
        float best = Vector3.DistanceSquared(seg.Position(u), q);
        for (int i = 0; i < 4; i++)
        {
            var diff = seg.Position(u) - q;
            var vel = seg.Velocity(u);
            float g = Vector3.Dot(diff, vel);
            float h = vel.LengthSquared() + Vector3.Dot(diff, seg.Acceleration(u));
            if (h <= 1e-12f) return;
            float next = Math.Clamp(u - g / h, 0f, 1f);
            float d2 = Vector3.DistanceSquared(seg.Position(next), q);
            if (d2 > best) return;
            bool settled = MathF.Abs(next - u) < 1e-7f;
            best = d2;
            u = next;
            if (settled) return;
        }
    }
}
