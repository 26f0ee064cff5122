/*
 * Puts the pause card together around a PauseMenu component, which is added before the rows
 * because their presses call its methods. Build does without PanelKit.Begin, so there is no "Root"
 * child for transitions, and the template gets a name but no UI_PANEL identifier. Row gives the
 * buttons one size and one column.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The overlay shown on the notification layer while a race is paused: the "Paused" card with
/// RESUME (focused), RESTART, OPTIONS and QUIT TO MENU.
/// </summary>
public static class PausedOverlayTemplate
{
    /// <summary>
    /// The names of the button objects, by which a row can be found; captions are set apart in
    /// Build, so rewording one leaves its name alone.
    /// </summary>
    public const string ResumeButton = "ResumeButton";
    public const string RestartButton = "RestartButton";
    public const string OptionsButton = "OptionsButton";
    public const string QuitToMenuButton = "QuitToMenuButton";
    public const string ResumeWithKeys = "Press Esc to resume";
    public const string ResumeWithPad = "Press Start to resume";

    public static Template Create() => new("PausedOverlay", Build);

    private static SceneObject Build()
    {
        var o = new SceneObject("PausedOverlay");
        o.AddComponent<RectTransform>().Stretch();
        var menu = o.AddComponent<PauseMenu>();
        // Added ahead of the card so that it lies behind the card and its buttons.
        PanelKit.Dim(o.Transform);
        var card = UIFactory.Panel(o.Transform, "Card", PanelKit.Center, PanelKit.Center, Palette.Pill, new Vector2(0f, 40f), new Vector2(760f, 1180f), 60f);
        UIFactory.Image(card.Transform, "Icon", PanelKit.Top, new Vector2(0f, -90f), new Vector2(100f), Sprite.Icon("pause"), Color.White);
        UIFactory.Text(card.Transform, "Title", "Paused", 120f, PanelKit.Top, PanelKit.Top, new Vector2(0f, -230f), new Vector2(680f, 140f));
        // Centres step down by 180 and buttons are 150 high, leaving 30 between them. The last row
        // ends at -960 - 75 = -1035 and the hint begins at -1180 + 60 + 35 = -1085, so a fifth row
        // at this step would run into the hint.
        Row(card.Transform, ResumeButton, "RESUME", MenuColors.Resume, -420f, menu.Resume).SceneObject.AddComponent<FocusHint>().IsDefault = true;
        Row(card.Transform, RestartButton, "RESTART", MenuColors.Action, -600f, menu.Restart);
        Row(card.Transform, OptionsButton, "OPTIONS", MenuColors.Action, -780f, menu.Options);
        Row(card.Transform, QuitToMenuButton, "QUIT TO MENU", MenuColors.Leave, -960f, menu.QuitToMenu);
        var hint = UIFactory.Text(card.Transform, "Hint", ResumeWithKeys, 46f, PanelKit.Bottom, PanelKit.Bottom, new Vector2(0f, 60f), new Vector2(680f, 70f),
            color: Palette.Snow);
        var prompt = hint.SceneObject.AddComponent<DevicePrompt>();
        (prompt.label, prompt.keysText, prompt.padText) = (hint, ResumeWithKeys, ResumeWithPad);
        return o;
    }

    private static Button Row(Transform card, string name, string caption, Color color, float y, Action onClick) =>
        PanelKit.Button(card, name, PanelKit.Top, new Vector2(0f, y), new Vector2(600f, 150f), color, caption, onClick, 64f);
}
