/*
 * Turns an engine mesh into raylib meshes that can be drawn and culled separately. The constructor
 * settles normals and colours, has MeshChunker split the indices, and passes each chunk to Upload,
 * which fills native buffers, sends them to the GPU and measures a bounding sphere. Creating and
 * disposing both need the window's GL context. The buffers are a snapshot: Version holds the
 * source's number at upload, and later changes need a new GpuMesh.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = Frostline.Engine.Mesh;

namespace Frostline.Desktop.Rendering;

/// <summary>An engine mesh on the GPU: one or more pieces, each with a local bounding sphere for culling.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>Meshes above this many triangles are cut into pieces that are culled one by one.</summary>
    public const int ChunkAbove = 4000;
    /// <summary>
    /// Indices are 16-bit; 1500 triangles name at most 4500 distinct vertices, and an uncut mesh of
    /// 4000 at most 12000, so both fit.
    /// </summary>
    public const int ChunkTriangles = 1500;

    /// <summary>
    /// Copies of a Piece share the same native buffers, so only one may be unloaded.
    /// </summary>
    public readonly record struct Piece(Mesh Mesh, Vector3 Center, float Radius);

    public readonly List<Piece> Pieces = new();
    public int Version { get; }
    public long LastUsedFrame { get; set; }
    public Vector3 Center { get; }
    public float Radius { get; }
    public int Triangles { get; }

    public GpuMesh(EngineMesh source)
    {
        Version = source.Version;
        var verts = source.Vertices;
        var normals = source.Normals.Length == verts.Length ? source.Normals : FaceNormals(verts, source.Indices);
        var colors = source.Colors.Length == verts.Length ? source.Colors : null;
        int tris = source.Indices.Length / 3;
        Triangles = tris;
        var chunks = MeshChunker.Split(source.Indices, verts.Length, tris > ChunkAbove ? ChunkTriangles : int.MaxValue);
        foreach (var c in chunks)
            Pieces.Add(Upload(c, verts, normals, colors));
        (Center, Radius) = Sphere(verts, Enumerable.Range(0, verts.Length).ToArray());
    }

    static Piece Upload(MeshChunk c, Vector3[] verts, Vector3[] normals, Frostline.Engine.Color[]? colors)
    {
        int n = c.SourceVertices.Length;
        var m = new Mesh { VertexCount = n, TriangleCount = c.Indices.Length / 3 };
        // raylib's own allocator, so UnloadMesh frees these.
        m.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Indices = (ushort*)Raylib.MemAlloc((uint)(c.Indices.Length * sizeof(ushort)));
        if (colors != null) m.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        for (int i = 0; i < n; i++)
        {
            // Position i in the piece stands for vertex s of the whole mesh; the chunk's indices
            // count in i.
            int s = c.SourceVertices[i];
            var p = verts[s];
            var nn = normals[s];
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = nn.X; m.Normals[i * 3 + 1] = nn.Y; m.Normals[i * 3 + 2] = nn.Z;
            if (colors != null)
            {
                var col = colors[s];
                m.Colors[i * 4] = ToByte(col.R); m.Colors[i * 4 + 1] = ToByte(col.G);
                m.Colors[i * 4 + 2] = ToByte(col.B); m.Colors[i * 4 + 3] = ToByte(col.A);
            }
        }
        for (int i = 0; i < c.Indices.Length; i++) m.Indices[i] = c.Indices[i];
        Raylib.UploadMesh(ref m, false);
        var (center, radius) = Sphere(verts, c.SourceVertices);
        return new Piece(m, center, radius);
    }

    /// <summary>
    /// Rounds and then clamps, so 0.5 gives 128 and 1.2 gives 255 instead of wrapping.
    /// </summary>
    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Centres on the bounding box and reaches to the farthest vertex, which encloses every used
    /// vertex but is not always the smallest sphere.
    /// </summary>
    static (Vector3, float) Sphere(Vector3[] verts, int[] used)
    {
        if (used.Length == 0) return (Vector3.Zero, 0);
        var min = verts[used[0]];
        var max = min;
        foreach (int i in used) { min = Vector3.Min(min, verts[i]); max = Vector3.Max(max, verts[i]); }
        var center = (min + max) * 0.5f;
        float r2 = 0;
        foreach (int i in used) r2 = MathF.Max(r2, Vector3.DistanceSquared(center, verts[i]));
        return (center, MathF.Sqrt(r2));
    }

    /// <summary>
    /// The cross product is left unnormalized, so larger triangles weigh more in a shared vertex's
    /// normal.
    /// </summary>
    static Vector3[] FaceNormals(Vector3[] v, int[] idx)
    {
        var n = new Vector3[v.Length];
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            var fn = Vector3.Cross(v[idx[i + 1]] - v[idx[i]], v[idx[i + 2]] - v[idx[i]]);
            n[idx[i]] += fn; n[idx[i + 1]] += fn; n[idx[i + 2]] += fn;
        }
        // Unused vertices and cancelled sums get straight up, since normalizing zero would give
        // NaN.
        for (int i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }

    /// <summary>
    /// Clearing the list keeps a second call from freeing the buffers twice.
    /// </summary>
    public void Dispose()
    {
        foreach (var p in Pieces) Raylib.UnloadMesh(p.Mesh);
        Pieces.Clear();
    }
}
