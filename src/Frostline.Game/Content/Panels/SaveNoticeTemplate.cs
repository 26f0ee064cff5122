using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The strip on the notification layer that says progress is not being saved: a warning-pink strip
/// along the top edge. Nothing in it catches the pointer, so the game below plays on.
/// </summary>
public static class SaveNoticeTemplate
{
    public static Template Create() => new("SaveNotice", Build);

    private static SceneObject Build()
    {
        var o = new SceneObject("SaveNotice");
        o.AddComponent<RectTransform>().Stretch();
        // A thin strip along the top edge, above every screen's own top row, so it hides nothing the player needs.
        var strip = UIFactory.Panel(o.Transform, "Strip", new Vector2(0f, 1f), Vector2.One, Palette.Outline, new Vector2(0f, -29f), new Vector2(0f, 58f));
        var face = UIFactory.Panel(strip.Transform, "Face", Vector2.Zero, Vector2.One, Palette.Ad, new Vector2(0f, 3f), new Vector2(0f, -6f));
        UIFactory.Image(face.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(36f), PanelArt.Close, Color.White);
        var notice = o.AddComponent<SaveNotice>();
        notice.messageText = UIFactory.Text(face.Transform, "Message", "", 32f, Vector2.Zero, Vector2.One, new Vector2(30f, 0f), new Vector2(-100f, 0f));
        foreach (var g in o.GetComponentsInChildren<Graphic>(includeInactive: true)) g.RaycastTarget = false;
        return o;
    }
}
