/*
 * Builds a single board row and returns its RankData component, which holds the labels for later
 * filling. Only the place is final here; name, coins and kills start as placeholders. Left-hand
 * parts are anchored to the row's left edge and right-hand parts to its right edge.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>One row of the win board: place badge, name, coins and kills.</summary>
public static class RankRow
{
    public static RankData Build(Transform parent, int place, float y)
    {
        var row = UIFactory.Panel(parent, "Row" + place, PanelKit.Center, PanelKit.Center, Palette.Row, new Vector2(0f, y), new Vector2(880f, 100f), 28f);
        row.RaycastTarget = false;
        var data = row.SceneObject.AddComponent<RankData>();
        data.rectTransform = row.RectTransform;

        // From fourth place on the badge is transparent but still built, because the place label
        // is its child and takes its position from it.
        var badgeColor = place switch { 1 => Palette.Gold, 2 => Palette.Silver, 3 => Palette.Bronze, _ => Color.Clear };
        var badge = UIFactory.Image(row.Transform, "Badge", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(84f), PanelArt.Circle, badgeColor);
        badge.RaycastTarget = false;
        data.rankText = UIFactory.Text(badge.Transform, "Place", RankText.Ordinal(place), place <= 3 ? 36f : 44f, Vector2.Zero, Vector2.One,
            default, new Vector2(40f, 0f));
        // On the 880-wide row the name covers x from 135 to 505 and the coin picture starts at
        // 520, so a wider name label would soon reach it.
        data.nameText = UIFactory.Text(row.Transform, "Name", "", 48f, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(320f, 0f),
            new Vector2(370f, 90f), TextAnchor.MiddleLeft, Palette.Ink);
        data.nameText.OutlineWidth = 0f;
        UIFactory.Image(row.Transform, "Coin", new Vector2(1f, 0.5f), new Vector2(-330f, 0f), new Vector2(60f), PanelArt.Coin).RaycastTarget = false;
        data.coinText = UIFactory.Text(row.Transform, "Coins", "0", 48f, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-216f, 0f),
            new Vector2(130f, 90f), TextAnchor.MiddleLeft, Palette.Gold);
        data.killText = UIFactory.Text(row.Transform, "Kills", "x0", 48f, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-70f, 0f),
            new Vector2(110f, 90f), TextAnchor.MiddleRight, Palette.Ink);
        data.killText.OutlineWidth = 0f;
        return data;
    }
}
