/*
 * Turns the frame at the end of the track into two vertex-coloured meshes: a trough-shaped valley
 * beyond it and the vertical face below its edge. Both derive the same floor height from that
 * frame, so they meet at the bottom. The valley sweeps the Columns cross-section along the
 * flattened heading, and HeightAt interpolates the same table, so editing the table moves the mesh
 * and the reported heights together. HeightAt does not know the back wall that closes the valley.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>The finish valley floor and walls, the end face of the track and the landing target.</summary>
public static class FinishMeshBuilder
{
    // Across the finish valley: (offset, height above the finish floor).
    private static readonly (float V, float H)[] Columns =
    [
        (-78f, 22.5f), (-60f, 12.5f), (-45f, 5.5f), (-30f, 1f), (-18f, 0f),
        (0f, 0f),
        (18f, 0f), (30f, 1f), (45f, 5.5f), (60f, 12.5f), (78f, 22.5f),
    ];

    /// <summary>Height of the finish valley above its floor at <paramref name="v"/> across.</summary>
    public static float HeightAt(float v)
    {
        v = MathF.Abs(v);
        // Starts one column right of the centre, so Columns[c - 1] exists; the table must stay
        // mirrored, with offsets rising. For v = -52 the bracket is 45 to 60, giving 5.5 + 7 * 7 /
        // 15, about 8.77; past 78 the height stays 22.5.
        for (int c = Columns.Length / 2 + 1; c < Columns.Length; c++)
            if (v <= Columns[c].V)
            {
                var (v0, h0) = Columns[c - 1];
                var (v1, h1) = Columns[c];
                return h0 + (h1 - h0) * (v - v0) / (v1 - v0);
            }
        return Columns[^1].H;
    }

    public static Mesh Valley(in TrackFrames.Frame end, ChapterLook look)
    {
        float floorY = end.Position.Y - TrackProfile.SurfaceDrop - TrackProfile.FinishDrop;
        var fwd = Vector3.Normalize(new Vector3(end.Forward.X, 0, end.Forward.Z));
        var right = Vector3.Cross(Vector3.UnitY, fwd);
        var start = new Vector3(end.Position.X, floorY, end.Position.Z);
        var rows = new List<float>();
        for (float d = -FinishAreaBuilder.FloorBehind; d <= FinishAreaBuilder.FloorAhead; d += TrackProfile.ValleyStep) rows.Add(d);
        // One more row, 18 past the floor's end, is lifted to 26 across its whole width and closes
        // the valley as a back wall.
        rows.Add(FinishAreaBuilder.FloorAhead + 18f);
        int nc = Columns.Length;
        var verts = new Vector3[rows.Count * nc];
        var colors = new Color[verts.Length];
        for (int r = 0; r < rows.Count; r++)
            for (int c = 0; c < nc; c++)
            {
                bool wall = r == rows.Count - 1;
                float h = wall ? 26f : Columns[c].H;
                verts[r * nc + c] = start + fwd * rows[r] + right * Columns[c].V + Vector3.UnitY * h;
                // Hashing row and column keeps the tint, at most about 0.02 either way, the same
                // on each build.
                float speck = (ContentHash.Unit(r, c, 77) - 0.5f) * 0.04f;
                var col = Color.Lerp(look.Valley, look.ValleyHigh, MathF.Min(1f, h / 20f));
                colors[r * nc + c] = new Color(col.R + speck, col.G + speck, col.B + speck);
            }
        return Finish(new Mesh { Name = "FinishValley", Vertices = verts, Colors = colors, Indices = TrackMeshBuilder.Grid(rows.Count, nc, verts, Vector3.UnitY) });
    }

    /// <summary>The face where the track ends, from its surface down to the finish floor.</summary>
    public static Mesh EndFace(in TrackFrames.Frame end, ChapterLook look)
    {
        float floorY = end.Position.Y - TrackProfile.SurfaceDrop - TrackProfile.FinishDrop;
        var b = new MeshBuilder();
        var cols = TrackProfile.Track;
        for (int c = 0; c + 1 < cols.Length; c++)
        {
            var t0 = TrackMeshBuilder.Surface(end, cols[c].U, cols[c].H);
            var t1 = TrackMeshBuilder.Surface(end, cols[c + 1].U, cols[c + 1].H);
            // Reusing the top corners' X and Z makes the face drop straight down whatever the
            // profile's shape.
            var b0 = new Vector3(t0.X, floorY, t0.Z);
            var b1 = new Vector3(t1.X, floorY, t1.Z);
            b.Quad(t0, t1, b1, b0, look.SnowShade, end.Forward);
        }
        return b.ToMesh("TrackEnd");
    }

    private static Mesh Finish(Mesh m)
    {
        m.RecalculateNormals();
        m.MarkChanged();
        return m;
    }
}
