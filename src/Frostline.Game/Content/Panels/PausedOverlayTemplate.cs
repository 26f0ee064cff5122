using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>The overlay shown on the notification layer while a race is paused with Esc.</summary>
public static class PausedOverlayTemplate
{
    public static Template Create() => new("PausedOverlay", Build);

    private static SceneObject Build()
    {
        var o = new SceneObject("PausedOverlay");
        o.AddComponent<RectTransform>().Stretch();
        PanelKit.Dim(o.Transform);
        var card = UIFactory.Panel(o.Transform, "Card", PanelKit.Center, PanelKit.Center, Palette.Pill, new Vector2(0f, 80f), new Vector2(720f, 360f), 60f);
        UIFactory.Image(card.Transform, "Icon", PanelKit.Top, new Vector2(0f, -80f), new Vector2(100f), Sprite.Icon("pause"), Color.White);
        UIFactory.Text(card.Transform, "Title", "Paused", 120f, PanelKit.Center, PanelKit.Center, new Vector2(0f, -20f), new Vector2(680f, 140f));
        UIFactory.Text(card.Transform, "Hint", "Press Esc to resume", 46f, PanelKit.Bottom, PanelKit.Bottom, new Vector2(0f, 60f), new Vector2(680f, 70f),
            color: Palette.Snow);
        return o;
    }
}
