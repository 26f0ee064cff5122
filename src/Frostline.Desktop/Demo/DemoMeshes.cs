/*
 * Generates the demo's geometry in code, with colours stored in the meshes themselves. Height is
 * the one definition of the terrain: Slope samples it for its vertices, and the scene and riders
 * call it to stand on the same ground, so a change there moves them all.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Desktop.Demo;

/// <summary>The demo's slope, tree and rider meshes.</summary>
static class DemoMeshes
{
    /// <summary>
    /// Also the basis for tree placement, the riders' wrap point and the progress bar.
    /// </summary>
    public const float SlopeLength = 420f;
    public const float SlopeWidth = 90f;
    public const float Drop = 0.18f; // metres down per metre forward

    /// <summary>
    /// Steady descent, plus bumps of up to 2.2, plus a shallow bowl that rises to the sides. At x =
    /// 0 only the descent is left, so z = 100 gives -18; at x = 45 the bowl adds about 4.
    /// </summary>
    public static float Height(float x, float z) =>
        -z * Drop + 2.2f * MathF.Sin(x * 0.11f) * MathF.Cos(z * 0.05f) + 0.02f * x * x * 0.1f;

    /// <summary>A long snow slope: enough triangles that the renderer cuts it into pieces.</summary>
    public static Mesh Slope()
    {
        var b = new MeshBuilder();
        const int nx = 30, nz = 180;
        var snow = new Color(0.95f, 0.97f, 1f);
        var ice = new Color(0.78f, 0.86f, 0.98f);
        // Grid corner to world point: x runs from -45 to 45 in steps of 3, z from -20 to 440, past
        // both ends of the ride.
        Vector3 P(int i, int k)
        {
            float x = -SlopeWidth / 2 + SlopeWidth * i / nx, z = -20 + (SlopeLength + 40) * k / nz;
            return new Vector3(x, Height(x, z), z);
        }
        // 180 rows of 30 cells with two triangles each make 10800 triangles.
        for (int k = 0; k < nz; k++)
            for (int i = 0; i < nx; i++)
            {
                var v00 = P(i, k); var v10 = P(i + 1, k); var v01 = P(i, k + 1); var v11 = P(i + 1, k + 1);
                bool track = MathF.Abs(v00.X) < 9f;
                // The blend towards ice swings between 0.05 and 0.65 from cell to cell.
                var col = track ? snow : Color.Lerp(snow, ice, 0.35f + 0.3f * MathF.Sin(i * 1.7f + k * 0.9f));
                // Clockwise seen from above: the front faces up.
                b.Triangle(v00, v01, v10, col);
                // Slightly darker than its partner, so the facets stay visible; the corner order
                // keeps the same winding.
                b.Triangle(v10, v01, v11, col * 0.97f);
            }
        return b.Build("slope");
    }

    public static Mesh Tree()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.4f, 0), new Vector3(0.35f, 0.8f, 0.35f), new Color(0.45f, 0.3f, 0.2f));
        b.Cone(new Vector3(0, 0.7f, 0), 1.6f, 2.6f, 7, new Color(0.2f, 0.48f, 0.36f));
        b.Cone(new Vector3(0, 2.1f, 0), 1.15f, 2.3f, 7, new Color(0.26f, 0.56f, 0.42f), 0.4f);
        return b.Build("tree");
    }

    /// <summary>
    /// The jacket colour is baked into the mesh, so each colour needs a mesh of its own.
    /// </summary>
    public static Mesh Rider(Color jacket)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.06f, 0), new Vector3(0.5f, 0.1f, 1.6f), new Color(0.15f, 0.16f, 0.2f)); // board
        b.Box(new Vector3(0, 0.55f, 0), new Vector3(0.45f, 0.8f, 0.35f), new Color(0.12f, 0.12f, 0.18f)); // legs
        b.Box(new Vector3(0, 1.25f, 0), new Vector3(0.6f, 0.7f, 0.45f), jacket);
        b.Box(new Vector3(0, 1.8f, 0), new Vector3(0.38f, 0.38f, 0.38f), new Color(0.93f, 0.75f, 0.6f));
        return b.Build("rider");
    }
}
