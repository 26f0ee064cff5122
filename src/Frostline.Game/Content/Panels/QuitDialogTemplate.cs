/*
 * Builds the quit confirmation on a plain stretched object, without PanelKit.Begin, so it has no
 * panel identifier or transitions. The QuitDialog component is added first, since both buttons
 * call its methods.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>The small "Quit Frostline?" card over the main screen: QUIT (focused) and CANCEL beside it.</summary>
public static class QuitDialogTemplate
{
    public const string QuitButton = "QuitButton";
    public const string CancelButton = "CancelButton";

    public static Template Create() => new("QuitDialog", Build);

    private static SceneObject Build()
    {
        var o = new SceneObject("QuitDialog");
        o.AddComponent<RectTransform>().Stretch();
        var dialog = o.AddComponent<QuitDialog>();
        PanelKit.Dim(o.Transform);
        PanelKit.Card(o.Transform, "Body", new Vector2(0f, 60f), new Vector2(800f, 440f), "QUIT", out var face);
        var text = UIFactory.Text(face, "Message", "Quit Frostline?", 72f, PanelKit.Center, PanelKit.Center, new Vector2(0f, 30f),
            new Vector2(720f, 110f), color: Palette.Ink);
        text.OutlineWidth = 0f;
        // Default focus sits on QUIT, so moving the FocusHint changes which button starts out
        // selected. The two 320-wide buttons at x = -180 and 180 leave 40 units between them.
        PanelKit.Button(face, QuitButton, PanelKit.Bottom, new Vector2(-180f, 110f), new Vector2(320f, 130f), MenuColors.Leave, "QUIT",
            dialog.Quit, 60f).SceneObject.AddComponent<FocusHint>().IsDefault = true;
        PanelKit.Button(face, CancelButton, PanelKit.Bottom, new Vector2(180f, 110f), new Vector2(320f, 130f), MenuColors.Neutral, "CANCEL",
            dialog.Cancel, 60f);
        return o;
    }
}
