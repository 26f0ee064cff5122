/*
 * Builds one row of the win board and the heading strip that belongs over the rows. Build hangs a
 * RankData on a new panel, fills its label fields and returns it, so the caller can write the
 * rider's values later without searching the tree. Headings makes a strip as wide as a row and
 * uses the same offsets from the left and right edges, which keeps each heading over its column.
 * Both take y from the parent's centre, and a column moved in one method has to be moved in the
 * other.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>One row of the win board: place badge, name, time, coins and kills; <see cref="Headings"/> names the columns.</summary>
public static class RankRow
{
    /// <summary>
    /// The place counts from 1 and is fixed here, with its badge. Name, time, coins and kills get
    /// only start texts ("", "-", "0", "x0").
    /// </summary>
    public static RankData Build(Transform parent, int place, float y)
    {
        var row = UIFactory.Panel(parent, "Row" + place, PanelKit.Center, PanelKit.Center, Palette.Row, new Vector2(0f, y), new Vector2(880f, 100f), 28f);
        row.RaycastTarget = false;
        var data = row.SceneObject.AddComponent<RankData>();
        data.rectTransform = row.RectTransform;

        // From fourth place down the circle is fully transparent, so only the place text shows.
        var badgeColor = place switch { 1 => Palette.Gold, 2 => Palette.Silver, 3 => Palette.Bronze, _ => Color.Clear };
        var badge = UIFactory.Image(row.Transform, "Badge", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(84f), PanelArt.Circle, badgeColor);
        badge.RaycastTarget = false;
        // The label stretches over the 84-unit badge and 40 units beyond it, 124 in all, so the
        // text may run past the circle.
        data.rankText = UIFactory.Text(badge.Transform, "Place", RankText.Ordinal(place), place <= 3 ? 36f : 44f, Vector2.Zero, Vector2.One,
            default, new Vector2(40f, 0f));
        data.nameText = UIFactory.Text(row.Transform, "Name", "", 44f, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(NameX, 0f),
            new Vector2(NameWidth, 90f), TextAnchor.MiddleLeft, Palette.Ink);
        data.nameText.OutlineWidth = 0f;
        data.timeText = UIFactory.Text(row.Transform, "Time", "-", 36f, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(TimeX, 0f),
            new Vector2(130f, 90f), TextAnchor.MiddleRight, Palette.Ink);
        data.timeText.OutlineWidth = 0f;
        data.timeText.Bold = false;
        UIFactory.Image(row.Transform, "Coin", new Vector2(1f, 0.5f), new Vector2(CoinX, 0f), new Vector2(56f), PanelArt.Coin).RaycastTarget = false;
        data.coinText = UIFactory.Text(row.Transform, "Coins", "0", 44f, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-190f, 0f),
            new Vector2(120f, 90f), TextAnchor.MiddleLeft, Palette.Gold);
        data.killText = UIFactory.Text(row.Transform, "Kills", "x0", 48f, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-70f, 0f),
            new Vector2(110f, 90f), TextAnchor.MiddleRight, Palette.Ink);
        data.killText.OutlineWidth = 0f;
        return data;
    }

    /// <summary>
    /// Box centres: positive from the row's left edge, negative from its right. The name runs from
    /// 280 - 145 = 135 to 425, clear of the badge, which ends at 112. The coin starts at 880 - 285
    /// - 28 = 567, after the time box ends at 553.
    /// </summary>
    private const float NameX = 280f, NameWidth = 290f, TimeX = 488f, CoinX = -285f;

    /// <summary>The column headings over the rows, <paramref name="y"/> from the board's centre.</summary>
    public static void Headings(Transform parent, float y)
    {
        var strip = UIFactory.Rect(parent, "Headings", PanelKit.Center, PanelKit.Center, new Vector2(0f, y), new Vector2(880f, 50f));
        void Heading(string name, string text, Vector2 anchor, float x, float width, TextAnchor align)
        {
            var l = UIFactory.Text(strip.Transform, name, text, 30f, anchor, anchor, new Vector2(x, 0f), new Vector2(width, 50f), align, Palette.CardHeader);
            l.OutlineWidth = 0f;
        }
        Heading("PlaceHeading", "PLACE", new Vector2(0f, 0.5f), 70f, 130f, TextAnchor.MiddleCenter);
        Heading("RiderHeading", "RIDER", new Vector2(0f, 0.5f), NameX, NameWidth, TextAnchor.MiddleLeft);
        Heading("TimeHeading", "TIME", new Vector2(0f, 0.5f), TimeX, 130f, TextAnchor.MiddleRight);
        // Centred over the coin and its count together: this box spans 300 to 130 units from the
        // right edge, the pair 313 to 130.
        Heading("GoldHeading", "GOLD", new Vector2(1f, 0.5f), -215f, 170f, TextAnchor.MiddleCenter);
        Heading("KnocksHeading", "KNOCKS", new Vector2(1f, 0.5f), -70f, 140f, TextAnchor.MiddleRight);
    }
}
