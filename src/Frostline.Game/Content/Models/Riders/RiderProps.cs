/*
 * Builds the board and crown meshes from code, along with the crown's material. Each is made on
 * first use and then handed out as the same instance, so a change to one shows on every rider that
 * uses it. The board is an outline in the XZ plane given a deck, an underside and side walls; the
 * crown is a band with five points and a gem on each.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>The board and the crown, shared by every rider.</summary>
public static class RiderProps
{
    public const float BoardLength = 1.7f;
    public const float BoardWidth = 0.5f;
    public const float BoardThickness = 0.08f;

    /// <summary>
    /// The builder runs at the first read of Value, and later reads return the stored mesh.
    /// </summary>
    private static readonly Lazy<Mesh> board = new(BuildBoard);
    private static readonly Lazy<Mesh> crown = new(BuildCrown);
    private static readonly Lazy<Material> gold = new(() => new Material("CrownGold", Color.FromHex("#FFD24A")) { Emission = 0.35f });

    /// <summary>The board, centred on its underside; light grey so its material paints it.</summary>
    public static Mesh Board => board.Value;

    /// <summary>The crown, its band resting at y = 0.</summary>
    public static Mesh Crown => crown.Value;

    /// <summary>The crown's glowing gold (one material shared by every crown).</summary>
    public static Material CrownGold => gold.Value;

    private static Mesh BuildBoard()
    {
        // An outline with rounded, slightly raised tips, extruded by the board's thickness.
        var outline = new List<Vector2>();
        float hl = BoardLength / 2f, hw = BoardWidth / 2f;
        // Front tip: five points in 45 degree steps from the right edge to the left, rising from
        // 0.65 to 0.85 along the board.
        for (int i = 0; i <= 4; i++)
        {
            float a = i / 4f * MathF.PI;
            outline.Add(new Vector2(MathF.Cos(a) * hw, hl - 0.2f + MathF.Sin(a) * 0.2f));
        }
        // Back tip, carrying on from 180 to 360 degrees. The ten points then run once around the
        // board, and the gaps between the two arcs become its straight sides.
        for (int i = 0; i <= 4; i++)
        {
            float a = MathF.PI + i / 4f * MathF.PI;
            outline.Add(new Vector2(MathF.Cos(a) * hw, -hl + 0.2f + MathF.Sin(a) * 0.2f));
        }
        var b = new MeshBuilder();
        var deck = Color.FromHex("#F2F2F2");
        var stripe = Color.FromHex("#FFFFFF");
        var edge = Color.FromHex("#8C8C96");
        float y0 = 0f, y1 = BoardThickness;
        // Maps the outline's Y to Z and bends the tips up: past 0.65 from the centre the height
        // grows by 0.45 per unit, so the very tip sits 0.09 higher.
        Vector3 Lift(Vector2 p, float y) => new(p.X, y + (MathF.Abs(p.Y) > hl - 0.2f ? (MathF.Abs(p.Y) - (hl - 0.2f)) * 0.45f : 0f), p.Y);
        var top = new Vector3(0, y1, 0);
        for (int i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            // The modulo joins the last point back to the first and closes the rim.
            var c = outline[(i + 1) % outline.Count];
            // Deck and underside are fans around the centre, which works because the outline is
            // convex.
            b.Triangle(top, Lift(a, y1), Lift(c, y1), deck, Vector3.UnitY);
            b.Triangle(new Vector3(0, y0, 0), Lift(a, y0), Lift(c, y0), edge, -Vector3.UnitY);
            var outward = new Vector3((a.X + c.X) / 2f, 0, (a.Y + c.Y) / 2f);
            b.Quad(Lift(a, y0), Lift(c, y0), Lift(c, y1), Lift(a, y1), edge, outward);
        }
        // Centred 0.004 above the deck, so the stripe's top does not share a plane with it and
        // flicker.
        b.Box(new Vector3(0, y1 + 0.004f, 0), new Vector3(0.12f, 0.01f, BoardLength * 0.6f), stripe);
        return b.ToMesh("Board");
    }

    private static Mesh BuildCrown()
    {
        var b = new MeshBuilder();
        var gold = Color.FromHex("#FFFFFF");
        const int points = 5;
        const float r = 0.17f;
        b.Prism(Vector3.Zero, r, r * 1.08f, 0.08f, 10, gold);
        // Each point covers 72 degrees and shares its base corners with its neighbours; the first
        // runs from 0 to 72 with its tip at 36. The base height of 0.08 and the radius factor of
        // 1.08 repeat the numbers given to the band, so change them together.
        for (int i = 0; i < points; i++)
        {
            float a0 = i * MathF.Tau / points, a1 = (i + 1) * MathF.Tau / points, am = (a0 + a1) / 2f;
            var p0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * r * 1.08f + Vector3.UnitY * 0.08f;
            var p1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * r * 1.08f + Vector3.UnitY * 0.08f;
            var tip = new Vector3(MathF.Cos(am), 0, MathF.Sin(am)) * r * 1.12f + Vector3.UnitY * 0.2f;
            var outward = new Vector3(MathF.Cos(am), 0, MathF.Sin(am));
            b.Triangle(p0, p1, tip, gold, outward);
            // The same triangle facing inward, so the far points can be seen through the open
            // crown.
            b.Triangle(p0, p1, tip, gold, -outward);
            b.Gem(tip + Vector3.UnitY * 0.015f, new Vector3(0.025f), Color.FromHex("#FF4D6D"));
        }
        return b.ToMesh("Crown");
    }
}
