/*
 * Builds the round landing target once, on first use, and hands the same mesh to each caller.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>Small one-off meshes of the level: the landing target painted on the finish floor.</summary>
public static class LevelMeshes
{
    private static readonly Lazy<Mesh> target = new(BuildTarget);

    public static Mesh Target => target.Value;

    private static Mesh BuildTarget()
    {
        var b = new MeshBuilder();
        (float r, string hex)[] rings = [(11f, "#E0283A"), (8f, "#FFFFFF"), (5f, "#E0283A"), (2.2f, "#FFD23F")];
        const int sides = 20;
        for (int k = 0; k < rings.Length; k++)
        {
            // The rings are full discs, each smaller one 0.02 above the last (0 to 0.06), so the
            // upper colour covers the middle without two faces sharing a plane.
            float y = k * 0.02f;
            var c = Color.FromHex(rings[k].hex);
            for (int i = 0; i < sides; i++)
            {
                // Twenty slices of 18 degrees, each a triangle from the centre to the rim.
                float a0 = i * MathF.Tau / sides, a1 = (i + 1) * MathF.Tau / sides;
                b.Triangle(new Vector3(0, y, 0), new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * rings[k].r + Vector3.UnitY * y,
                    new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * rings[k].r + Vector3.UnitY * y, c, Vector3.UnitY);
            }
        }
        return b.ToMesh("Target");
    }
}
