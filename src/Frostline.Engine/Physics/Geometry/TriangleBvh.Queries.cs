using System.Numerics;

namespace Frostline.Engine;

internal sealed partial class TriangleBvh
{
    /// <summary>Nearest triangle hit by the ray within maxT; t is in the ray's own parameter.</summary>
    public bool Raycast(Vector3 origin, Vector3 dir, float maxT, out float t, out int triangle)
    {
        t = maxT;
        triangle = -1;
        if (nodeCount == 0) return false;
        var inv = new Vector3(Inverse(dir.X), Inverse(dir.Y), Inverse(dir.Z));
        if (!Slabs(nodes[0].Bounds, origin, inv, t, out float rootEnter)) return false;
        // Each entry keeps the distance at which the ray enters that node, so a node that lies
        // beyond a hit found meanwhile is dropped without testing its box again.
        Span<(int Node, float Enter)> stack = stackalloc (int, float)[depth + 2];
        int top = 0;
        stack[top++] = (0, rootEnter);
        while (top > 0)
        {
            var (index, enter) = stack[--top];
            if (enter > t) continue;
            ref readonly var node = ref nodes[index];
            if (node.Count > 0)
            {
                for (int i = node.Start; i < node.Start + node.Count; i++)
                {
                    GetTriangle(order[i], out var a, out var b, out var c);
                    if (Triangle.Raycast(origin, dir, a, b, c, t, out float ti) && (triangle < 0 || ti < t))
                    {
                        t = ti;
                        triangle = order[i];
                    }
                }
                continue;
            }
            int left = index + 1;
            bool hitL = Slabs(nodes[left].Bounds, origin, inv, t, out float tl);
            bool hitR = Slabs(nodes[node.Right].Bounds, origin, inv, t, out float tr);
            // Nearer child on top of the stack, so the far one is often pruned by then.
            if (hitL && hitR)
            {
                if (tl <= tr) { stack[top++] = (node.Right, tr); stack[top++] = (left, tl); }
                else { stack[top++] = (left, tl); stack[top++] = (node.Right, tr); }
            }
            else if (hitL) stack[top++] = (left, tl);
            else if (hitR) stack[top++] = (node.Right, tr);
        }
        return triangle >= 0;
    }

    // A zero component becomes a tiny one, so the slabs need no special case and never see 0 × ∞.
    private static float Inverse(float d) => 1f / (MathF.Abs(d) < 1e-30f ? (d < 0f ? -1e-30f : 1e-30f) : d);

    private static bool Slabs(in Aabb box, Vector3 origin, Vector3 inv, float maxT, out float enter)
    {
        var t1 = (box.Min - origin) * inv;
        var t2 = (box.Max - origin) * inv;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxT));
        return enter <= exit;
    }

    /// <summary>The point on the mesh surface nearest to p; false for a mesh without triangles.</summary>
    public bool ClosestPoint(Vector3 p, out Vector3 closest, out int triangle) =>
        ClosestPoint(p, Matrix4x4.Identity, out closest, out triangle);

    /// <summary>
    /// Nearest surface point to a world point with the mesh placed by <paramref name="toWorld"/>.
    /// Distances are measured in world space, so an uneven scale does not skew the answer.
    /// </summary>
    public bool ClosestPoint(Vector3 p, in Matrix4x4 toWorld, out Vector3 closest, out int triangle)
    {
        closest = p;
        triangle = -1;
        if (nodeCount == 0) return false;
        float best = float.PositiveInfinity;
        Span<int> stack = stackalloc int[depth + 2];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int index = stack[--top];
            ref readonly var node = ref nodes[index];
            if (node.Bounds.Transformed(toWorld).DistanceSquared(p) > best) continue;
            if (node.Count > 0)
            {
                for (int i = node.Start; i < node.Start + node.Count; i++)
                {
                    GetTriangle(order[i], out var a, out var b, out var c);
                    var q = Triangle.ClosestPoint(p, Vector3.Transform(a, toWorld), Vector3.Transform(b, toWorld), Vector3.Transform(c, toWorld));
                    float d = Vector3.DistanceSquared(p, q);
                    if (d < best)
                    {
                        best = d;
                        closest = q;
                        triangle = order[i];
                    }
                }
                continue;
            }
            int left = index + 1;
            float dl = nodes[left].Bounds.Transformed(toWorld).DistanceSquared(p);
            float dr = nodes[node.Right].Bounds.Transformed(toWorld).DistanceSquared(p);
            stack[top++] = dl <= dr ? node.Right : left;
            stack[top++] = dl <= dr ? left : node.Right;
        }
        return triangle >= 0;
    }

    /// <summary>True when the exact test accepts any triangle whose bounds touch the region.</summary>
    public bool Any<T>(in Aabb region, ref T test) where T : struct, ITriangleTest
    {
        int witness = -1;
        return Any(region, ref test, ref witness);
    }

    /// <summary>
    /// <see cref="Any{T}(in Aabb, ref T)"/> that tries <paramref name="witness"/> (the triangle that
    /// answered last time) first and keeps the one that answers now. A shape resting on a surface
    /// usually still touches the same triangle, so the walk is skipped; the answer is the same.
    /// </summary>
    public bool Any<T>(in Aabb region, ref T test, ref int witness) where T : struct, ITriangleTest
    {
        if (nodeCount == 0) return false;
        if ((uint)witness < (uint)TriangleCount)
        {
            GetTriangle(witness, out var wa, out var wb, out var wc);
            if (Triangle.Bounds(wa, wb, wc).Overlaps(region) && test.Hit(wa, wb, wc)) return true;
        }
        Span<int> stack = stackalloc int[depth + 2];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int index = stack[--top];
            ref readonly var node = ref nodes[index];
            if (!node.Bounds.Overlaps(region)) continue;
            if (node.Count == 0)
            {
                stack[top++] = node.Right;
                stack[top++] = index + 1;
                continue;
            }
            for (int i = node.Start; i < node.Start + node.Count; i++)
            {
                GetTriangle(order[i], out var a, out var b, out var c);
                if (Triangle.Bounds(a, b, c).Overlaps(region) && test.Hit(a, b, c))
                {
                    witness = order[i];
                    return true;
                }
            }
        }
        return false;
    }
}
