using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

public sealed partial class MeshBuilder
{
    /// <summary>A box of full size <paramref name="size"/> (12 triangles).</summary>
    public void Box(Vector3 center, Vector3 size, Color color) => Box(center, size, color, color);

    /// <summary>A box whose top face has its own colour (snow caps, painted tops).</summary>
    public void Box(Vector3 center, Vector3 size, Color sides, Color top)
    {
        var h = size / 2f;
        Span<Vector3> p = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
            p[i] = center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        Quad(p[2], p[3], p[7], p[6], top, Vector3.UnitY);
        Quad(p[0], p[1], p[5], p[4], sides, -Vector3.UnitY);
        Quad(p[1], p[3], p[7], p[5], sides, Vector3.UnitX);
        Quad(p[0], p[2], p[6], p[4], sides, -Vector3.UnitX);
        Quad(p[4], p[5], p[7], p[6], sides, Vector3.UnitZ);
        Quad(p[0], p[1], p[3], p[2], sides, -Vector3.UnitZ);
    }

    /// <summary>
    /// An upright prism or frustum along Y from <paramref name="baseCenter"/>: <paramref name="sides"/>
    /// faces, bottom radius <paramref name="bottomRadius"/>, top radius <paramref name="topRadius"/>
    /// (0 makes a cone). Caps close the ends whose radius is not 0, unless turned off.
    /// </summary>
    public void Prism(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int sides, Color color, float turn = 0f, bool caps = true)
    {
        var top = baseCenter + Vector3.UnitY * height;
        for (int i = 0; i < sides; i++)
        {
            float a0 = turn + i * MathF.Tau / sides;
            float a1 = turn + (i + 1) * MathF.Tau / sides;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var b0 = baseCenter + d0 * bottomRadius;
            var b1 = baseCenter + d1 * bottomRadius;
            var t0 = top + d0 * topRadius;
            var t1 = top + d1 * topRadius;
            var outward = (d0 + d1) * 0.5f;
            if (topRadius <= 0f) Triangle(b0, b1, top, color, outward + Vector3.UnitY * (bottomRadius / MathF.Max(height, 1e-3f)));
            else if (bottomRadius <= 0f) Triangle(baseCenter, t0, t1, color, outward);
            else Quad(b0, b1, t1, t0, color, outward);
            if (caps && bottomRadius > 0f) Triangle(baseCenter, b0, b1, color, -Vector3.UnitY);
            if (caps && topRadius > 0f) Triangle(top, t0, t1, color, Vector3.UnitY);
        }
    }

    /// <summary>A low ball: an octahedron split once (32 triangles), squashed by <paramref name="scale"/>.</summary>
    public void Ball(Vector3 center, Vector3 scale, Color color)
    {
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ];
        for (int half = 0; half < 2; half++)
        {
            var pole = half == 0 ? Vector3.UnitY : -Vector3.UnitY;
            for (int i = 0; i < 4; i++)
            {
                var a = axes[i];
                var b = axes[(i + 1) % 4];
                var ab = Vector3.Normalize(a + b);
                var ap = Vector3.Normalize(a + pole);
                var bp = Vector3.Normalize(b + pole);
                BallFace(center, scale, a, ab, ap, color);
                BallFace(center, scale, ab, b, bp, color);
                BallFace(center, scale, ap, bp, pole, color);
                BallFace(center, scale, ab, bp, ap, color);
            }
        }
    }

    /// <summary>A very low ball (octahedron, 8 triangles) for small parts such as hands and pompoms.</summary>
    public void Gem(Vector3 center, Vector3 scale, Color color)
    {
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ];
        for (int i = 0; i < 4; i++)
        {
            BallFace(center, scale, axes[i], axes[(i + 1) % 4], Vector3.UnitY, color);
            BallFace(center, scale, axes[i], axes[(i + 1) % 4], -Vector3.UnitY, color);
        }
    }

    private void BallFace(Vector3 c, Vector3 s, Vector3 a, Vector3 b, Vector3 d, Color color)
    {
        var pa = c + a * s;
        var pb = c + b * s;
        var pd = c + d * s;
        OuterTriangle(pa, pb, pd, c, color);
    }
}
