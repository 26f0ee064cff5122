using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The valley floor on both sides of the track, in chunks: a low floor a few units under the
/// track that rises into snowy walls (<see cref="TrackProfile.Valley"/>). It is laid out level
/// sideways, and on the inside of tight curves it is pulled in so the ribbon never folds over.
/// The same meshes are the out-of-bounds ground riders lose on.
/// </summary>
public static class ValleyMeshBuilder
{
    public static List<Mesh> Build(TrackFrames frames, ChapterLook look, ParallelOptions parallel)
    {
        int every = Math.Max(1, (int)MathF.Round(TrackProfile.ValleyStep / frames.Step));
        var rings = new List<int>();
        for (int i = 0; i < frames.Count; i += every)
            if (frames[i].Distance <= frames.Length + TrackProfile.ValleyStep) rings.Add(i);
        int per = TrackProfile.RingsPerValleyChunk;
        // Chunks share nothing but the frames, so a level's first build makes them side by side.
        var chunks = new Mesh[rings.Count < 2 ? 0 : (rings.Count - 2) / per + 1];
        Parallel.For(0, chunks.Length, parallel, index =>
        {
            int start = index * per;
            int end = Math.Min(rings.Count - 1, start + per);
            chunks[index] = BuildChunk(frames, rings.GetRange(start, end - start + 1), look, index, every);
        });
        return [.. chunks];
    }

    /// <summary>Height of the valley above the riding surface at <paramref name="v"/> from the centre line.</summary>
    public static float HeightAt(float v)
    {
        var p = TrackProfile.Valley;
        v = MathF.Abs(v);
        if (v <= p[0].V) return p[0].H;
        for (int i = 1; i < p.Length; i++)
            if (v <= p[i].V)
            {
                float t = (v - p[i - 1].V) / (p[i].V - p[i - 1].V);
                return p[i - 1].H + (p[i].H - p[i - 1].H) * t;
            }
        return p[^1].H;
    }

    /// <summary>How far out a valley column sits on a side that may be the inside of a curve.</summary>
    public static float Reach(float v, float turnRate, int side)
    {
        var p = TrackProfile.Valley;
        bool inside = turnRate * side > 0;
        float radius = 1f / MathF.Max(MathF.Abs(turnRate), 1e-5f);
        float room = 0.85f * radius;
        if (!inside || room >= p[^1].V) return v;
        float k = Math.Clamp((room - p[0].V) / (p[^1].V - p[0].V), 0.05f, 1f);
        return p[0].V + (v - p[0].V) * k;
    }

    private static Mesh BuildChunk(TrackFrames frames, List<int> rings, ChapterLook look, int index, int every)
    {
        var cols = TrackProfile.Valley;
        int nc = cols.Length;
        var verts = new Vector3[rings.Count * nc * 2];
        var colors = new Color[verts.Length];
        for (int r = 0; r < rings.Count; r++)
        {
            int fi = rings[r];
            ref readonly var f = ref frames[fi];
            float turn = SmoothTurn(frames, fi, every);
            var surface = f.Position - Vector3.UnitY * TrackProfile.SurfaceDrop;
            for (int side = 0; side < 2; side++)
            {
                int s = side == 0 ? -1 : 1;
                for (int c = 0; c < nc; c++)
                {
                    float v = Reach(cols[c].V, turn, s);
                    int k = side * rings.Count * nc + r * nc + (side == 0 ? nc - 1 - c : c);
                    verts[k] = surface + f.FlatRight * (s * v) + Vector3.UnitY * cols[c].H;
                    float speck = (ContentHash.Unit(fi, c, side) - 0.5f) * 0.04f;
                    var baseColor = Color.Lerp(look.Valley, look.ValleyHigh, c / (float)(nc - 1));
                    colors[k] = new Color(baseColor.R + speck, baseColor.G + speck, baseColor.B + speck);
                }
            }
        }
        var idx = new List<int>();
        for (int side = 0; side < 2; side++)
        {
            var part = TrackMeshBuilder.Grid(rings.Count, nc, verts[(side * rings.Count * nc)..((side + 1) * rings.Count * nc)], Vector3.UnitY);
            foreach (int i in part) idx.Add(i + side * rings.Count * nc);
        }
        var mesh = new Mesh { Name = "Valley" + index, Vertices = verts, Colors = colors, Indices = idx.ToArray() };
        mesh.RecalculateNormals();
        mesh.MarkChanged();
        return mesh;
    }

    private static float SmoothTurn(TrackFrames frames, int i, int every)
    {
        float sum = 0;
        int n = 0;
        for (int k = -2 * every; k <= 2 * every; k += every)
        {
            int j = Math.Clamp(i + k, 0, frames.Count - 1);
            sum += frames.TurnRate(j);
            n++;
        }
        return sum / n;
    }
}
