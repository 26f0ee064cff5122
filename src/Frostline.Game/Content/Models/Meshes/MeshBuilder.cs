using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// Collects flat-shaded, vertex-coloured triangles for low-poly props and riders. Every face gets
/// its own vertices so lighting shows the facets. Faces are wound so the renderer's front side
/// points the way the caller says it faces (Cross(b - a, c - a) toward the outside).
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();

    /// <summary>Applied to every point added after it is set.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public int TriangleCount => indices.Count / 3;

    /// <summary>A triangle whose front faces <paramref name="facing"/> (in the builder's input space).</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 facing)
    {
        a = Vector3.Transform(a, Transform);
        b = Vector3.Transform(b, Transform);
        c = Vector3.Transform(c, Transform);
        facing = Vector3.TransformNormal(facing, Transform);
        var n = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(n, facing) < 0) (b, c) = (c, b);
        n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        int i = vertices.Count;
        vertices.Add(a); vertices.Add(b); vertices.Add(c);
        normals.Add(n); normals.Add(n); normals.Add(n);
        colors.Add(color); colors.Add(color); colors.Add(color);
        indices.Add(i); indices.Add(i + 1); indices.Add(i + 2);
    }

    /// <summary>A four-cornered face (a, b, c, d in order round its edge).</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 facing)
    {
        Triangle(a, b, c, color, facing);
        Triangle(a, c, d, color, facing);
    }

    /// <summary>A face of a closed solid: it faces away from the solid's centre.</summary>
    public void OuterTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 solidCenter, Color color) =>
        Triangle(a, b, c, color, (a + b + c) / 3f - solidCenter);

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh
        {
            Name = name,
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            Indices = indices.ToArray(),
        };
        mesh.MarkChanged();
        return mesh;
    }
}
