/*
 * Builds coloured triangle meshes by appending to four lists that stay in step: positions,
 * normals, colours and indices. Cone and Box cut their shape into triangles and pass them to Face,
 * which uses a point inside the shape to turn each one outwards. Face and Triangle both end in
 * Add, the one place that writes to the lists. Build copies what has been gathered into a Mesh;
 * the lists are not cleared, so a second Build would hold the earlier triangles too.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Desktop.Demo;

/// <summary>
/// Flat-shaded low-poly meshes for the demo. Faces are wound clockwise seen from outside (the
/// engine's front side); <see cref="Face"/> fixes the order from a point that lies inside the shape.
/// </summary>
sealed class MeshBuilder
{
    /// <summary>
    /// One entry per triangle corner, at the same position in the next two lists.
    /// </summary>
    readonly List<Vector3> verts = new();
    readonly List<Vector3> normals = new();
    readonly List<Color> colors = new();
    readonly List<int> indices = new();

    /// <summary>
    /// The corners must not lie on one line: their cross product would be zero and has no direction
    /// to normalize.
    /// </summary>
    public void Face(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 inside)
    {
        var n = Vector3.Cross(b - a, c - a);
        // A negative dot product means the normal points back towards the inside point. Swapping
        // two corners reverses the winding, and the normal has to be negated with it.
        if (Vector3.Dot(n, (a + b + c) / 3f - inside) < 0) { (b, c) = (c, b); n = -n; }
        Add(a, b, c, Vector3.Normalize(n), color);
    }

    /// <summary>A triangle already wound clockwise as seen from its front.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color) =>
        Add(a, b, c, Vector3.Normalize(Vector3.Cross(b - a, c - a)), color);

    /// <summary>
    /// Corners are not shared between triangles, because a shared vertex could carry just one
    /// normal and the flat shading would be lost.
    /// </summary>
    void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 n, Color color)
    {
        foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            // Taken before the vertex is added, so the count is the index that vertex is about to
            // get.
            indices.Add(verts.Count);
            verts.Add(p);
            normals.Add(n);
            colors.Add(color);
        }
    }

    public void Cone(Vector3 baseCenter, float radius, float height, int sides, Color color, float twist = 0f)
    {
        var apex = baseCenter + new Vector3(0, height, 0);
        var inside = baseCenter + new Vector3(0, height * 0.3f, 0);
        for (int i = 0; i < sides; i++)
        {
            float a0 = twist + i * MathF.Tau / sides, a1 = twist + (i + 1) * MathF.Tau / sides;
            var p0 = baseCenter + new Vector3(MathF.Cos(a0) * radius, 0, MathF.Sin(a0) * radius);
            var p1 = baseCenter + new Vector3(MathF.Cos(a1) * radius, 0, MathF.Sin(a1) * radius);
            Face(apex, p0, p1, color, inside);
            // The reference point is raised above the base, so this triangle turns to face down.
            Face(p0, p1, baseCenter, color * 0.8f, inside + new Vector3(0, height, 0)); // underside
        }
    }

    public void Box(Vector3 center, Vector3 size, Color color)
    {
        var h = size / 2;
        // The bits of the index pick the side: 1 for X, 2 for Y, 4 for Z. Corner 5 (binary 101) is
        // at +X, -Y, +Z.
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
            c[i] = center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        // Four corners a side, listed around its edge, so that the cut from first to third is a
        // diagonal. 0, 1, 3, 2 is the -Z side and splits into 0, 1, 3 and 0, 3, 2. Face settles
        // the winding, so the direction round does not matter.
        ReadOnlySpan<int> quads = [0, 1, 3, 2, 4, 5, 7, 6, 0, 1, 5, 4, 2, 3, 7, 6, 0, 2, 6, 4, 1, 3, 7, 5];
        for (int q = 0; q < 24; q += 4)
        {
            Face(c[quads[q]], c[quads[q + 1]], c[quads[q + 2]], color, center);
            Face(c[quads[q]], c[quads[q + 2]], c[quads[q + 3]], color, center);
        }
    }

    public Mesh Build(string name)
    {
        var m = new Mesh
        {
            Name = name,
            Vertices = verts.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            Indices = indices.ToArray(),
        };
        m.MarkChanged();
        return m;
    }
}
