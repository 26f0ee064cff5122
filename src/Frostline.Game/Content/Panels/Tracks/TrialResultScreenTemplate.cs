/*
 * Builds the card shown after a time trial and wires it to its TrialResultScreen component. Build
 * creates the labels empty and stores them in the screen, which has to write the result into them,
 * then adds the buttons that call the screen's methods. Line makes the plain text rows, while the
 * medal is made separately.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>The time trial's end: a card with the time, the split, the medal and RETRY / TRACKS / MENU.</summary>
public static class TrialResultScreenTemplate
{
    public static Template Create() => PanelKit.Template(UI_PANEL.TrialResultScreen, Build);

    private static SceneObject Build()
    {
        var screen = PanelKit.Begin<TrialResultScreen>("TrialResultScreen", out var root);
        screen.animIn = ANIM_IN.FROM_SCALE;
        screen.animInTime = 0.25f;
        screen.animOut = ANIM_OUT.FADE_ALPHA;
        screen.animOutTime = 0.2f;

        PanelKit.Dim(root);
        PanelKit.Card(root, "Body", new Vector2(0f, 60f), new Vector2(900f, 1240f), "TIME TRIAL", out var face);
        // Line writes straight into the screen through out arguments, which C# allows for fields
        // but not for properties.
        Line(face, "TrackName", 52f, -190f, Palette.Ink, out screen.trackName);
        Line(face, "Time", 150f, -360f, Palette.Ink, out screen.time);
        Line(face, "Split", 46f, -500f, Palette.Ink, out screen.split);
        // Not made with Line, because Line clears the outline and the medal keeps its own.
        screen.medal = UIFactory.Text(face, "Medal", "", 96f, PanelKit.Top, PanelKit.Top, new Vector2(0f, -630f), new Vector2(820f, 120f), color: Palette.Gold);
        Line(face, "MedalTimes", 32f, -730f, Palette.Ink, out screen.medalTimes);

        // Bottom offsets are centres: RETRY spans 230 to 370, above the lower pair, which ends at
        // 180, and below the key hint, which starts at 385.
        screen.retry = PanelKit.Button(face, "RetryButton", PanelKit.Bottom, new Vector2(0f, 300f), new Vector2(600f, 140f), Palette.Go,
            "RETRY", screen.Retry, 64f);
        screen.retry.SceneObject.AddComponent<FocusHint>().IsDefault = true;
        PanelKit.Button(face, "TracksButton", PanelKit.Bottom, new Vector2(-160f, 120f), new Vector2(290f, 120f), MenuColors.Action,
            "TRACKS", screen.Tracks, 52f);
        PanelKit.Button(face, "MenuButton", PanelKit.Bottom, new Vector2(160f, 120f), new Vector2(290f, 120f), MenuColors.Neutral,
            "MENU", screen.Menu, 52f);
        UIFactory.Text(face, "RetryKey", "R restarts at any moment", 34f, PanelKit.Bottom, PanelKit.Bottom, new Vector2(0f, 410f), new Vector2(820f, 50f),
            color: Palette.Ink).OutlineWidth = 0f;
        return screen.SceneObject;
    }

    /// <summary>
    /// The y is the centre, negative downwards from the card's top, and the box is 1.4 times the
    /// font size. The time at size 150 is 210 tall and ends at -360 - 105 = -465, just above the
    /// split's top at -467.8.
    /// </summary>
    private static void Line(Transform face, string name, float size, float y, Color color, out Label label)
    {
        label = UIFactory.Text(face, name, "", size, PanelKit.Top, PanelKit.Top, new Vector2(0f, y), new Vector2(840f, size * 1.4f), color: color);
        label.OutlineWidth = 0f;
    }
}
