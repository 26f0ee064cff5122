/*
 * Lays out the card by handing captions and OptionsScreen methods to one OptionsRows helper, which
 * is given the start and the step once, so the order of the calls sets the order of the rows. What
 * each call returns is stored in a field of the screen. The screen is made first because the
 * handlers are its methods. The CONTROLS button in the header and the two buttons at the bottom
 * have fixed places outside the helper.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The options card: volumes, video, steering, keys and the ghost, one row each, then reset and back.
/// Sliders are [-] bar [+] buttons and switches are buttons, so every control is a button.
/// </summary>
public static partial class OptionsScreenTemplate
{
    /// <summary>
    /// Fourteen rows at this step run from 668 down to 668 - 13 × 96 = -580, measured from the
    /// card's centre. The buttons below reach up to -755 + 55 = -700, so a fifteenth row would
    /// centre at -676, only 24 above them, and would need a smaller step or lower buttons.
    /// </summary>
    public const float RowStep = 96f;
    private const float FirstRow = 668f;

    public static Template Create() => PanelKit.Template(UI_PANEL.PopupOptions, Build);

    private static SceneObject Build()
    {
        var screen = PanelKit.Begin<OptionsScreen>("OptionsScreen", out var root);
        screen.animIn = ANIM_IN.FROM_SCALE;
        screen.animInTime = 0.25f;
        screen.animOut = ANIM_OUT.FADE_ALPHA;
        screen.animOutTime = 0.2f;

        PanelKit.Dim(root);
        // Clear of the banner along the bottom of the main screen.
        PanelKit.Card(root, "Body", new Vector2(0f, 80f), new Vector2(1000f, 1700f), "OPTIONS", out var face);
        AddControlsStrip(face, screen);
        var rows = new OptionsRows(face, FirstRow, RowStep);

        // Handler pairs go by position, down or previous first, here and in the Choice rows.
        screen.master = rows.Level("Master", "MASTER", screen.MasterDown, screen.MasterUp);
        screen.music = rows.Level("Music", "MUSIC", screen.MusicDown, screen.MusicUp);
        screen.effects = rows.Level("Effects", "EFFECTS", screen.EffectsDown, screen.EffectsUp);
        screen.fullscreen = rows.Switch("Fullscreen", "FULLSCREEN", screen.ToggleFullscreen);
        screen.windowSize = rows.Choice("Window", "WINDOW", screen.WindowPrevious, screen.WindowNext);
        screen.vsync = rows.Switch("VSync", "VSYNC", screen.ToggleVSync);
        screen.frameCap = rows.Choice("FrameCap", "FRAME CAP", screen.FrameCapPrevious, screen.FrameCapNext);
        screen.showFps = rows.Switch("ShowFps", "SHOW FPS", screen.ToggleShowFps);
        screen.sensitivity = rows.Level("Sensitivity", "STEERING", screen.SensitivityDown, screen.SensitivityUp);
        screen.assist = rows.Switch("Assist", "STEERING ASSIST", screen.ToggleSteeringAssist);
        screen.keyLeft = rows.Key("BindLeft", "STEER LEFT", screen.BindLeft);
        screen.keyRight = rows.Key("BindRight", "STEER RIGHT", screen.BindRight);
        screen.keyPause = rows.Key("BindPause", "PAUSE", screen.BindPause);
        screen.ghost = rows.Switch("Ghost", "RACE YOUR BEST", screen.ToggleGhost);

        // Reset spans -460 to 160 and back 190 to 450, which leaves a gap of 30; widening either
        // one means moving the other.
        PanelKit.Button(face, "ResetDefaults", PanelKit.Center, new Vector2(-150f, -755f), new Vector2(620f, 110f),
            Color.FromHex("#B8323F"), "RESET TO DEFAULTS", screen.ResetToDefaults, 52f);
        PanelKit.Button(face, "OptionsBack", PanelKit.Center, new Vector2(320f, -755f), new Vector2(260f, 110f),
            OptionsRow.Value, "BACK", screen.Close, 56f);
        return screen.SceneObject;
    }
}
