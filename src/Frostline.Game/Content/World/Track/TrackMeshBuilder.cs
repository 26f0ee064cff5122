using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The riding surface, cut into chunks along the track so the renderer can skip far pieces: one
/// smooth-shaded ribbon per chunk through the <see cref="TrackProfile.Track"/> columns, and a
/// flat collider strip 2 × <see cref="TrackProfile.HalfWidth"/> wide on the same rings.
/// </summary>
public static class TrackMeshBuilder
{
    public sealed record Chunk(Mesh Visual, Vector3[] ColliderVertices, int[] ColliderIndices);

    public static List<Chunk> Build(TrackFrames frames, ChapterLook look, ParallelOptions parallel)
    {
        var rings = new List<int>();
        for (int i = 0; i < frames.Count; i++)
            if (frames[i].Distance <= frames.Length + 1e-3f) rings.Add(i);
        int per = TrackProfile.RingsPerTrackChunk;
        // Chunks share nothing but the frames, so a level's first build makes them side by side.
        var chunks = new Chunk[rings.Count < 2 ? 0 : (rings.Count - 2) / per + 1];
        Parallel.For(0, chunks.Length, parallel, index =>
        {
            int start = index * per;
            int end = Math.Min(rings.Count - 1, start + per);
            chunks[index] = BuildChunk(frames, rings.GetRange(start, end - start + 1), look, index);
        });
        return [.. chunks];
    }

    /// <summary>
    /// A point of the riding surface <paramref name="u"/> to the side and <paramref name="h"/> above it.
    /// The drop to the snow is straight down, as riders' probes and snapping measure it.
    /// </summary>
    public static Vector3 Surface(in TrackFrames.Frame f, float u, float h) =>
        f.Position + f.Right * u + f.Up * h - Vector3.UnitY * TrackProfile.SurfaceDrop;

    private static Chunk BuildChunk(TrackFrames frames, List<int> rings, ChapterLook look, int index)
    {
        var cols = TrackProfile.Track;
        int nc = cols.Length;
        var verts = new Vector3[rings.Count * nc];
        var colors = new Color[verts.Length];
        var collider = new Vector3[rings.Count * 3];
        for (int r = 0; r < rings.Count; r++)
        {
            ref readonly var f = ref frames[rings[r]];
            for (int c = 0; c < nc; c++)
            {
                verts[r * nc + c] = Surface(f, cols[c].U, cols[c].H);
                colors[r * nc + c] = ColorOf(cols[c].Shade, look);
            }
            collider[r * 3] = Surface(f, -TrackProfile.HalfWidth, 0);
            collider[r * 3 + 1] = Surface(f, 0, 0);
            collider[r * 3 + 2] = Surface(f, TrackProfile.HalfWidth, 0);
        }
        var mesh = new Mesh
        {
            Name = "TrackChunk" + index,
            Vertices = verts,
            Colors = colors,
            Indices = Grid(rings.Count, nc, verts, Vector3.UnitY),
        };
        mesh.RecalculateNormals();
        mesh.MarkChanged();
        return new Chunk(mesh, collider, Grid(rings.Count, 3, collider, Vector3.UnitY));
    }

    /// <summary>Two triangles per cell of a rings × columns grid, wound to face <paramref name="up"/>.</summary>
    public static int[] Grid(int rows, int cols, Vector3[] verts, Vector3 up)
    {
        var idx = new List<int>((rows - 1) * (cols - 1) * 6);
        for (int r = 0; r + 1 < rows; r++)
            for (int c = 0; c + 1 < cols; c++)
            {
                int a = r * cols + c, b = a + 1, d = a + cols, e = d + 1;
                Add(idx, verts, a, d, b, up);
                Add(idx, verts, b, d, e, up);
            }
        return idx.ToArray();
    }

    private static void Add(List<int> idx, Vector3[] v, int a, int b, int c, Vector3 up)
    {
        var n = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (Vector3.Dot(n, up) >= 0) { idx.Add(a); idx.Add(b); idx.Add(c); }
        else { idx.Add(a); idx.Add(c); idx.Add(b); }
    }

    private static Color ColorOf(TrackProfile.Shade shade, ChapterLook look) => shade switch
    {
        TrackProfile.Shade.Edge => look.TrackEdge,
        TrackProfile.Shade.Lane => Color.Lerp(look.Snow, look.SnowShade, 0.35f),
        // The outer face of the berm is in shadow: a dark lip where the drop begins.
        TrackProfile.Shade.Bank => Color.Lerp(look.SnowShade, look.Valley, 0.6f) * 0.78f,
        _ => look.Snow,
    };
}
