/*
 * Splits one engine mesh of any size into raylib meshes whose vertices can be addressed with
 * 16-bit indices. Upload walks the triangles and collects vertices and renumbered indices in three
 * working collections, which it shares with Flush. Flush turns what has been collected into one
 * GPU mesh, appends it to the result and empties the collections for the next piece. UploadMesh
 * talks to the graphics driver, so a raylib window must be open before Upload is called.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = Frostline.Engine.Mesh;

namespace Frostline.RenderBench;

/// <summary>An engine mesh on the GPU as plain raylib meshes, split where 16-bit indices run out.</summary>
public static unsafe class MeshUpload
{
    /// <summary>
    /// A piece with 65535 vertices uses local indices 0 to 65534, which all fit in a ushort.
    /// </summary>
    private const int MaxVertices = 65535;

    public static List<Mesh> Upload(EngineMesh source)
    {
        var result = new List<Mesh>();
        var map = new Dictionary<int, int>();
        var used = new List<int>();
        var indices = new List<ushort>();
        var src = source.Indices;
        for (int t = 0; t + 2 < src.Length; t += 3)
        {
            // Checked before the triangle because it may add three new vertices, and a triangle
            // must not straddle two pieces. At 65532 vertices it still fits; at 65533 the piece is
            // flushed first.
            if (used.Count + 3 > MaxVertices) Flush(source, used, indices, map, result);
            for (int k = 0; k < 3; k++)
            {
                if (!map.TryGetValue(src[t + k], out int local))
                {
                    // The vertex's position in the used list becomes its index in this piece.
                    // Source indices 900, 7, 900 become 0, 1, 0, so shared vertices stay shared.
                    local = used.Count;
                    map[src[t + k]] = local;
                    used.Add(src[t + k]);
                }
                indices.Add((ushort)local);
            }
        }
        // Uploads the last, partly filled piece. An empty source reaches this with no indices and
        // yields an empty list.
        Flush(source, used, indices, map, result);
        return result;
    }

    private static void Flush(EngineMesh source, List<int> used, List<ushort> indices, Dictionary<int, int> map, List<Mesh> result)
    {
        if (indices.Count == 0) return;
        int n = used.Count;
        var m = new Mesh { VertexCount = n, TriangleCount = indices.Count / 3 };
        // raylib's own allocator, so UnloadMesh frees these.
        m.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        m.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort)));
        // An attribute array counts only if it has one entry per vertex; otherwise the piece gets
        // upward normals or white.
        bool hasNormals = source.Normals.Length == source.Vertices.Length;
        bool hasColors = source.Colors.Length == source.Vertices.Length;
        for (int i = 0; i < n; i++)
        {
            int s = used[i];
            var p = source.Vertices[s];
            var nn = hasNormals ? source.Normals[s] : Vector3.UnitY;
            var c = hasColors ? source.Colors[s] : Frostline.Engine.Color.White;
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = nn.X; m.Normals[i * 3 + 1] = nn.Y; m.Normals[i * 3 + 2] = nn.Z;
            m.Colors[i * 4] = Byte(c.R); m.Colors[i * 4 + 1] = Byte(c.G); m.Colors[i * 4 + 2] = Byte(c.B); m.Colors[i * 4 + 3] = Byte(c.A);
        }
        for (int i = 0; i < indices.Count; i++) m.Indices[i] = indices[i];
        Raylib.UploadMesh(ref m, false);
        result.Add(m);
        // The source-to-local map is valid for one piece only, so a vertex needed again later is
        // copied into the next piece.
        used.Clear();
        indices.Clear();
        map.Clear();
    }

    /// <summary>
    /// Maps 0..1 to 0..255 and clamps what lies outside: 0.2 gives 51, 1.2 gives 306 and then 255.
    /// </summary>
    public static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
