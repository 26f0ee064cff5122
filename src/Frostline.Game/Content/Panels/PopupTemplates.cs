/*
 * Builds three popups that share one pattern: PanelKit.Begin makes the panel and its component,
 * the transitions are set, then a shade and a titled card go on the root. Each factory method
 * pairs a panel identifier with its own build method. The component keeps references to the parts
 * it works with, such as switch images or a message label, and its methods serve as the click
 * handlers. SwitchRow makes the two on/off rows of the settings popup.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>The settings, no-internet and warning popups: a card over a dimmed screen.</summary>
public static class PopupTemplates
{
    public static Template Setting() => PanelKit.Template(UI_PANEL.PopupSetting, BuildSetting);
    public static Template NoInternet() => PanelKit.Template(UI_PANEL.PopupNoInternet, BuildNoInternet);
    public static Template Warning() => PanelKit.Template(UI_PANEL.PopupWarning, BuildWarning);

    private static SceneObject BuildSetting()
    {
        var popup = PanelKit.Begin<PopupSetting>("PopupSetting", out var root);
        popup.animIn = ANIM_IN.FROM_SCALE;
        popup.animInTime = 0.3f;
        // A press held outside closes it every frame it is outside: it goes at once rather than
        // restarting an out-transition frame after frame.
        popup.animOut = ANIM_OUT.NONE;

        PanelKit.Dim(root);
        // Card returns the outer outlined body and hands out the inner face separately. The popup
        // keeps the body, 792 × 852 with its 12-unit border, as its rectangle, while the rows go
        // on the face.
        var body = PanelKit.Card(root, "Body", new Vector2(0f, 60f), new Vector2(780f, 840f), "SETTINGS", out var face);
        popup.rectTransform = body;

        popup.soundOnImg = PanelArt.SwitchOn;
        popup.soundOffImg = PanelArt.SwitchOff;
        popup.vibrateOnImg = PanelArt.SwitchOn;
        popup.vibrateOffImg = PanelArt.SwitchOff;
        popup.soundImg = SwitchRow(face, "Sound", "SOUND", 150f, popup.ButtonSound);
        popup.vibrateImg = SwitchRow(face, "Vibrate", "VIBRATION", -40f, popup.ButtonVibrate);
        PanelKit.Button(face, "OptionsButton", PanelKit.Center, new Vector2(0f, -260f), new Vector2(560f, 130f), OptionsRow.Value,
            "OPTIONS", popup.ButtonOptions, 60f);

        // Placed on the body's top-right corner rather than on the face, and added after it.
        // Centred 20 units in with a half-size of 55, it sticks out 35 units past both edges.
        PanelKit.Button(body.Transform, "CloseButton", Vector2.One, new Vector2(-20f, -20f), new Vector2(110f), Palette.Ad,
            null, popup.Close, icon: PanelArt.Close);
        return popup.SceneObject;
    }

    /// <summary>
    /// The returned image is both the picture and the button, so the popup can swap its sprite to
    /// show the state; it starts as "on" here whatever the setting is.
    /// </summary>
    private static Image SwitchRow(Transform face, string name, string caption, float y, Action toggle)
    {
        var label = UIFactory.Text(face, name + "Label", caption, 60f, PanelKit.Center, PanelKit.Center, new Vector2(-140f, y),
            new Vector2(420f, 100f), TextAnchor.MiddleLeft, Palette.Ink);
        // The outline is there to lift white text; ink is nearly the same navy, so on the pale
        // card it would only thicken the letters.
        label.OutlineWidth = 0f;
        // The size is square because the switch is painted in the middle band of a square canvas:
        // at 200 units the visible switch is about 192 × 96.
        var image = UIFactory.Image(face, name + "Button", PanelKit.Center, new Vector2(220f, y), new Vector2(200f), PanelArt.SwitchOn);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(toggle);
        return image;
    }

    private static SceneObject BuildNoInternet()
    {
        var popup = PanelKit.Begin<PopupNointernet>("PopupNointernet", out var root);
        popup.animIn = ANIM_IN.FROM_SCALE;
        popup.animInTime = 0.3f;
        popup.animOut = ANIM_OUT.FADE_ALPHA;
        popup.animOutTime = 0.3f;

        PanelKit.Dim(root);
        PanelKit.Card(root, "Body", new Vector2(0f, 60f), new Vector2(780f, 600f), "NO INTERNET", out var face);
        popup.snowFlake = Snowflake.Build(face, new Vector2(0f, 60f), 220f);
        var text = UIFactory.Text(face, "Message", "Check your connection and try again.", 50f, PanelKit.Center, PanelKit.Center,
            new Vector2(0f, -170f), new Vector2(680f, 150f), color: Palette.Ink);
        text.OutlineWidth = 0f;
        text.WordWrap = true;
        return popup.SceneObject;
    }

    private static SceneObject BuildWarning()
    {
        var popup = PanelKit.Begin<PopupWarning>("PopupWarning", out var root);
        popup.animIn = ANIM_IN.FROM_SCALE;
        popup.animInTime = 0.25f;
        popup.animOut = ANIM_OUT.FADE_ALPHA;
        popup.animOutTime = 0.25f;

        PanelKit.Dim(root, new Color(0.04f, 0.07f, 0.15f, 0.4f));
        // The same card as the other popups, so a message reads as part of the game, not a bare box.
        PanelKit.Card(root, "Body", new Vector2(0f, 120f), new Vector2(860f, 380f), "NOTICE", out var face);
        // The label stretches with the face, less 80 in width and 150 in height. On the 380-high
        // face it runs from y = 60 down to -170, clear of the header, which ends at 80.
        popup.MessageText = UIFactory.Text(face, "Message", "", 56f, Vector2.Zero, Vector2.One, new Vector2(0f, -55f), new Vector2(-80f, -150f),
            color: Palette.Ink);
        popup.MessageText.OutlineWidth = 0f;
        popup.MessageText.WordWrap = true;
        return popup.SceneObject;
    }
}
