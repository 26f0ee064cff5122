using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// From OPTIONS: the controls as they are bound now (keys, mouse, the pad's buttons) and the
/// credits: the font, the libraries and their licences.
/// </summary>
public sealed class ControlsScreen : UIPanel
{
    public const string ShowHintText = "Show controls hint";
    public const string HintQueuedText = "Hint at the next race";

    public Label keys = null!;
    public Label hintCaption = null!;

    public override UI_PANEL GetID() => UI_PANEL.PopupControls;

    public static ControlsScreen? Show()
    {
        if (GUIManager.Instance.NewPanel(UI_PANEL.PopupControls) is not ControlsScreen screen) return null;
        screen.OnAppear(0f);
        screen.keys.Text = KeysText(screen.World.Input.Bindings);
        screen.hintCaption.Text = ShowHintText;
        return screen;
    }

    /// <summary>The first-race hint shows again at the next race.</summary>
    public void ShowControlsHint()
    {
        ButtonFeel.Vibrate();
        ControlsHint.Current?.ShowAgain();
        hintCaption.Text = HintQueuedText;
    }

    /// <summary>The keyboard lines with the keys bound now.</summary>
    public static string KeysText(InputBindings b) =>
        $"Steer: hold {KeyName(b[InputAction.SteerLeft])} / {KeyName(b[InputAction.SteerRight])} (or ← / →)\n"
        + $"Pause: {KeyName(b[InputAction.Pause])} · Back: Esc\n"
        + "Menus: arrows or Tab to move, Enter or Space to press\n"
        + "Time trial: R starts again · F11 fullscreen · F12 screenshot";

    private static string KeyName(Key k) => k switch
    {
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        _ => k.ToString().ToUpperInvariant(),
    };

    public const string Mouse = "Drag left or right anywhere to steer; click the buttons";

    public const string Pad = "Left stick or d-pad: steer, and move in menus\nA / Cross: press · B / Circle: back · Start: pause";

    public const string Credits =
        "Font: DejaVu Sans (Bitstream Vera licence, free)\n"
        + "raylib and Raylib-cs: zlib licence\n"
        + ".NET, System.CommandLine: MIT licence\n"
        + "JsonSchema.Net: MIT licence";
}
