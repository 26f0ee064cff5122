/*
 * Builds the obstacle models once, on first request, and looks them up by the number behind the
 * obstacle kind. Each builder assembles balls, boxes, gems and prisms in a MeshBuilder, measuring
 * heights up from Base, and wraps the result in a Look with its see-through flag. Jitter is a
 * separate step that roughens a finished mesh in place; the rock uses it here, and the scenery
 * mounds, boulders and mountains use it too.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The obstacle looks. Each stands with its base on the snow, <see cref="TrackProfile.SurfaceDrop"/>
/// below its origin (the spline point it is placed at); its trigger fills its bounds.
/// </summary>
public static class ObstacleMeshes
{
    public sealed record Look(Mesh Mesh, bool SeeThrough);

    private static readonly float Base = -TrackProfile.SurfaceDrop;

    /// <summary>
    /// A kind's integer value is its index into this array, so the order must follow the enum. A
    /// new kind needs its entry at the matching position, or Of returns the wrong look or throws.
    /// </summary>
    private static readonly Lazy<Look[]> looks = new(() => [Snowman(), Rock(), IceBlock(), Fence()]);

    public static Look Of(ObstacleKind kind) => looks.Value[(int)kind];

    private static Look Snowman()
    {
        var b = new MeshBuilder();
        var snow = Color.FromHex("#F7FAFF");
        var coal = Color.FromHex("#22222A");
        // The balls overlap so that no gap shows: this one reaches from 0.02 below the snow to
        // 1.02 above it, the next starts at 0.88, and the head starts at 1.6 inside the middle
        // ball's top at 1.68.
        b.Ball(new Vector3(0, Base + 0.5f, 0), new Vector3(0.6f, 0.52f, 0.6f), snow);
        b.Ball(new Vector3(0, Base + 1.28f, 0), new Vector3(0.44f, 0.4f, 0.44f), snow);
        b.Ball(new Vector3(0, Base + 1.9f, 0), new Vector3(0.3f), snow);
        // Eyes, nose and buttons sit at negative Z, the opposite side from the riders' faces,
        // which look along +Z.
        b.Gem(new Vector3(-0.1f, Base + 1.98f, -0.27f), new Vector3(0.04f), coal);
        b.Gem(new Vector3(0.1f, Base + 1.98f, -0.27f), new Vector3(0.04f), coal);
        b.Gem(new Vector3(0, Base + 1.88f, -0.36f), new Vector3(0.05f, 0.05f, 0.16f), Color.FromHex("#FF8A1F"));
        b.Gem(new Vector3(0, Base + 1.3f, -0.43f), new Vector3(0.045f), coal);
        b.Gem(new Vector3(0, Base + 1.12f, -0.42f), new Vector3(0.045f), coal);
        b.Box(new Vector3(0, Base + 1.62f, 0), new Vector3(0.62f, 0.08f, 0.62f), Color.FromHex("#E0283A"));
        b.Prism(new Vector3(0, Base + 2.12f, 0), 0.3f, 0.3f, 0.04f, 8, coal);
        b.Prism(new Vector3(0, Base + 2.16f, 0), 0.2f, 0.2f, 0.32f, 8, coal);
        var stick = Color.FromHex("#6B4A2E");
        b.Box(new Vector3(-0.62f, Base + 1.45f, 0), new Vector3(0.55f, 0.06f, 0.06f), stick);
        b.Box(new Vector3(0.62f, Base + 1.45f, 0), new Vector3(0.55f, 0.06f, 0.06f), stick);
        return new Look(b.ToMesh("Snowman"), false);
    }

    private static Look Rock()
    {
        var b = new MeshBuilder();
        // The main ball reaches 0.15 below the snow, more than the 0.08 that Jitter can move a
        // corner, so roughening does not lift it off the ground.
        b.Ball(new Vector3(0, Base + 0.55f, 0), new Vector3(0.85f, 0.7f, 0.75f), Color.FromHex("#7D8794"));
        b.Ball(new Vector3(0.05f, Base + 0.95f, 0.05f), new Vector3(0.6f, 0.35f, 0.5f), Color.FromHex("#F4F8FE"));
        b.Ball(new Vector3(0.55f, Base + 0.3f, -0.3f), new Vector3(0.4f, 0.35f, 0.4f), Color.FromHex("#6C7582"));
        return new Look(Jitter(b.ToMesh("Rock"), 0.08f, 7), false);
    }

    private static Look IceBlock()
    {
        var b = new MeshBuilder();
        var ice = Color.FromHex("#BDE8FF");
        var deep = Color.FromHex("#8FD0F5");
        b.Box(new Vector3(0, Base + 0.65f, 0), new Vector3(1.4f, 1.3f, 1.3f), deep, ice);
        // The upper block's underside is at 1.55 - 0.25 = 1.3, exactly the top of the lower block,
        // so a change to either height must be matched in the other.
        b.Box(new Vector3(0.15f, Base + 1.55f, 0.1f), new Vector3(0.8f, 0.5f, 0.8f), ice, Color.FromHex("#E8F8FF"));
        b.Box(new Vector3(-0.4f, Base + 0.2f, -0.7f), new Vector3(0.4f, 0.4f, 0.3f), ice);
        return new Look(b.ToMesh("IceBlock"), true);
    }

    private static Look Fence()
    {
        var b = new MeshBuilder();
        var wood = Color.FromHex("#8B5A2B");
        b.Box(new Vector3(-1f, Base + 0.6f, 0), new Vector3(0.14f, 1.2f, 0.14f), wood, Color.White);
        b.Box(new Vector3(1f, Base + 0.6f, 0), new Vector3(0.14f, 1.2f, 0.14f), wood, Color.White);
        for (int i = 0; i < 4; i++)
        {
            var paint = i % 2 == 0 ? Color.FromHex("#E0283A") : Color.FromHex("#FFFFFF");
            // Four boards, each 0.5 wide and centred from -0.75 to 0.75, meet edge to edge and
            // span -1 to 1, the centres of the posts. The row below swaps the two paints to give a
            // chequered pattern.
            b.Box(new Vector3(-0.75f + i * 0.5f, Base + 0.85f, -0.05f), new Vector3(0.5f, 0.22f, 0.06f), paint);
            b.Box(new Vector3(-0.75f + i * 0.5f, Base + 0.45f, -0.05f), new Vector3(0.5f, 0.22f, 0.06f), i % 2 == 0 ? Color.White : Color.FromHex("#E0283A"));
        }
        return new Look(b.ToMesh("Fence"), false);
    }

    /// <summary>Nudges each facet's corners a little (same corner, same nudge) so rocks look hewn.</summary>
    internal static Mesh Jitter(Mesh mesh, float amount, int seed)
    {
        var v = mesh.Vertices;
        for (int i = 0; i < v.Length; i++)
        {
            var p = v[i];
            // Faces do not share vertices, so one corner occurs several times in the array.
            // Hashing the position in thousandths gives those copies the same nudge and keeps the
            // surface closed, and the rounding absorbs tiny float differences. The seed varies the
            // pattern between meshes.
            uint h = ContentHash.Hash((int)MathF.Round(p.X * 1000), (int)MathF.Round(p.Y * 1000), (int)MathF.Round(p.Z * 1000), seed);
            // Three bytes of the hash become offsets from -0.5 to 0.5, one per axis. The doubled
            // amount below turns that into plus or minus amount, so with 0.08 a byte of 0 moves
            // the corner by -0.08 and 255 by +0.08.
            var d = new Vector3((h & 0xFF) / 255f - 0.5f, ((h >> 8) & 0xFF) / 255f - 0.5f, ((h >> 16) & 0xFF) / 255f - 0.5f);
            v[i] = p + d * (2 * amount);
        }
        mesh.Vertices = v;
        // The stored normals belong to the corners before they moved, so they have to be worked
        // out again before the mesh is marked as changed.
        mesh.RecalculateNormals();
        mesh.MarkChanged();
        return mesh;
    }
}
