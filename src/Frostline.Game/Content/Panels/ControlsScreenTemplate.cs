/*
 * Fills the card from top to bottom: a running offset `y` is passed by reference through Heading
 * and Body, and each places its label and moves `y` down for the next, so the order of the calls
 * is the order on the card. Build makes the ControlsScreen first, because the buttons bind to its
 * methods and two of the labels are stored in its fields.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>The controls and credits card, over the options.</summary>
public static class ControlsScreenTemplate
{
    public static Template Create() => PanelKit.Template(UI_PANEL.PopupControls, Build);

    private static SceneObject Build()
    {
        var screen = PanelKit.Begin<ControlsScreen>("ControlsScreen", out var root);
        screen.animIn = ANIM_IN.FROM_SCALE;
        screen.animInTime = 0.25f;
        screen.animOut = ANIM_OUT.FADE_ALPHA;
        screen.animOutTime = 0.2f;

        PanelKit.Dim(root);
        PanelKit.Card(root, "Body", new Vector2(0f, 80f), new Vector2(1000f, 1700f), "CONTROLS", out var face);
        float y = -170f;
        Heading(face, "KEYBOARD", ref y);
        // Starts empty with room for four lines, and the screen keeps the label; the other three
        // bodies get their text here and are not kept.
        screen.keys = Body(face, "Keys", "", 4, ref y);
        Heading(face, "MOUSE", ref y);
        Body(face, "Mouse", ControlsScreen.Mouse, 1, ref y);
        Heading(face, "GAMEPAD", ref y);
        Body(face, "Pad", ControlsScreen.Pad, 2, ref y);
        Heading(face, "CREDITS", ref y);
        Body(face, "Credits", ControlsScreen.Credits, 4, ref y);
        var hint = PanelKit.Button(face, "ShowHintButton", PanelKit.Bottom, new Vector2(-170f, 110f), new Vector2(560f, 120f),
            MenuColors.Neutral, null, screen.ShowControlsHint);
        // The null caption above left the button without a label, so one is added to its first
        // child, the face, and kept by the screen.
        screen.hintCaption = UIFactory.Text(hint.Transform.GetChild(0), "Caption", ControlsScreen.ShowHintText, 44f, Vector2.Zero, Vector2.One);
        PanelKit.Button(face, "ControlsBack", PanelKit.Bottom, new Vector2(320f, 110f), new Vector2(260f, 120f),
            OptionsRow.Value, "BACK", screen.Close, 56f).SceneObject.AddComponent<FocusHint>().IsDefault = true;
        return screen.SceneObject;
    }

    private static void Heading(Transform face, string text, ref float y)
    {
        var l = UIFactory.Text(face, text + "Heading", text, 50f, PanelKit.Top, PanelKit.Top, new Vector2(0f, y), new Vector2(920f, 70f),
            TextAnchor.MiddleLeft, Palette.CardHeader);
        l.OutlineWidth = 0f;
        y -= 75f;
    }

    private static Label Body(Transform face, string name, string text, int lines, ref float y)
    {
        // The height comes from `lines`, not from the text, so a longer text needs a higher count.
        // With 4 lines h is 208: from y = -245 the label centres at -319 and y ends at -493, where
        // the next heading goes.
        float h = lines * 52f;
        var l = UIFactory.Text(face, name, text, 36f, PanelKit.Top, PanelKit.Top, new Vector2(0f, y - h / 2f + 30f), new Vector2(920f, h),
            TextAnchor.UpperLeft, Palette.Ink);
        l.OutlineWidth = 0f;
        l.Bold = false;
        y -= h + 40f;
        return l;
    }
}
