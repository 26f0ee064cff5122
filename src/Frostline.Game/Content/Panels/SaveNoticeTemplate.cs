using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The strip on the notification layer that says progress is not being saved: a warning-pink pill
/// under the gold counter. Nothing in it catches the pointer, so the game below plays on.
/// </summary>
public static class SaveNoticeTemplate
{
    public static Template Create() => new("SaveNotice", Build);

    private static SceneObject Build()
    {
        var o = new SceneObject("SaveNotice");
        o.AddComponent<RectTransform>().Stretch();
        var rim = UIFactory.Panel(o.Transform, "Rim", PanelKit.Top, PanelKit.Top, Palette.Outline, new Vector2(0f, -250f), new Vector2(972f, 132f), 60f);
        var face = UIFactory.Panel(rim.Transform, "Face", Vector2.Zero, Vector2.One, Palette.Ad, default, new Vector2(-12f), 54f);
        UIFactory.Image(face.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(72f), PanelArt.Close, Color.White);
        var notice = o.AddComponent<SaveNotice>();
        notice.messageText = UIFactory.Text(face.Transform, "Message", "", 44f, Vector2.Zero, Vector2.One,
            new Vector2(50f, 0f), new Vector2(-150f, -16f));
        notice.messageText.WordWrap = true;
        foreach (var g in o.GetComponentsInChildren<Graphic>(includeInactive: true)) g.RaycastTarget = false;
        return o;
    }
}
