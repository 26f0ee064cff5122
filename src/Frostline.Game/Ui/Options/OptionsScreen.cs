/*
 * Puts the options popup on screen and turns its button presses into changed settings. Show gets
 * the panel from the manager and OnAppear prepares it. Option buttons pass an edit to Change,
 * which alters the shared Preferences, applies and saves them, then redraws the rows; key binding
 * goes that way too. The ghost switch lives outside Preferences, so it is set directly and a
 * Refresh must follow.
 */
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Audio, video and control options over the current screen. Every change is applied at once and
/// written to preferences.json; every control is a button, so keys and pads reach them all.
/// </summary>
public partial class OptionsScreen : UIPanel
{
    public const int VolumeStep = 10;
    public const float SensitivityStep = 0.25f;
    public const string EscRefused = "Esc stays for pause and back.";

    public OptionsRow master = null!, music = null!, effects = null!;
    public OptionsRow fullscreen = null!, windowSize = null!, vsync = null!, frameCap = null!, showFps = null!;
    public OptionsRow sensitivity = null!;
    public OptionsRow keyLeft = null!, keyRight = null!, keyPause = null!;
    public OptionsRow ghost = null!;

    public override UI_PANEL GetID() => UI_PANEL.PopupOptions;

    public static void Show()
    {
        if (GUIManager.Instance.NewPanel(UI_PANEL.PopupOptions) is OptionsScreen screen) screen.OnAppear();
    }

    public void OnAppear()
    {
        base.OnAppear(0f);
        // Ending a capture before Refresh keeps a key row from opening on its prompt.
        StopCapture();
        Refresh();
    }

    private static Preferences Prefs => GamePreferences.Current;

    public void MasterDown() => Change(p => p.MasterVolume -= VolumeStep);
    public void MasterUp() => Change(p => p.MasterVolume += VolumeStep);
    public void MusicDown() => Change(p => p.MusicVolume -= VolumeStep);
    public void MusicUp() => Change(p => p.MusicVolume += VolumeStep);
    public void EffectsDown() => Change(p => p.EffectsVolume -= VolumeStep);
    public void EffectsUp() => Change(p => p.EffectsVolume += VolumeStep);
    public void ToggleFullscreen() => Change(p => p.Fullscreen = !p.Fullscreen);
    public void ToggleVSync() => Change(p => p.VSync = !p.VSync);
    public void ToggleShowFps() => Change(p => p.ShowFps = !p.ShowFps);
    public void FrameCapPrevious() => Change(p => p.FrameCap = Cycle(Preferences.FrameCaps, p.FrameCap, -1));
    public void FrameCapNext() => Change(p => p.FrameCap = Cycle(Preferences.FrameCaps, p.FrameCap, 1));
    /// <summary>
    /// Snap rounds after the step: 0.6 stepped down is 0.35, which becomes 0.25.
    /// </summary>
    public void SensitivityDown() => Change(p => p.SteeringSensitivity = Snap(p.SteeringSensitivity - SensitivityStep));
    public void SensitivityUp() => Change(p => p.SteeringSensitivity = Snap(p.SteeringSensitivity + SensitivityStep));
    public void WindowPrevious() => StepWindow(-1);
    public void WindowNext() => StepWindow(1);

    /// <summary>
    /// The ghost is set before Change, whose closing Refresh then shows both it and the reset
    /// preferences.
    /// </summary>
    public void ResetToDefaults()
    {
        StopCapture();
        GhostSettings.Of(World).Enabled = false;
        Change(p => p.ResetOptions());
    }

    /// <summary>The ghost keeps its switch in its own file beside its replays; it is off by default.</summary>
    public void ToggleGhost()
    {
        GhostSettings.Of(World).Enabled = !GhostSettings.Of(World).Enabled;
        Refresh();
    }

    /// <summary>
    /// Stops at the ends of the list, where Cycle wraps. A size not in the list leaves at as -1, so
    /// with three sizes next picks index 0 and previous index 2. At the last size, next keeps the
    /// size but still leaves fullscreen.
    /// </summary>
    private void StepWindow(int by)
    {
        if (GamePreferences.Video is not { WindowSizes.Count: > 0 } video) return;
        var sizes = video.WindowSizes;
        int at = -1;
        for (int i = 0; i < sizes.Count; i++)
            if (sizes[i].Width == Prefs.WindowWidth && sizes[i].Height == Prefs.WindowHeight) at = i;
        int next = at < 0 ? (by > 0 ? 0 : sizes.Count - 1) : Math.Clamp(at + by, 0, sizes.Count - 1);
        // A size is a windowed choice: picking one leaves fullscreen.
        Change(p => (p.WindowWidth, p.WindowHeight, p.Fullscreen) = (sizes[next].Width, sizes[next].Height, false));
    }

    /// <summary>
    /// Refresh comes last so the rows show the values left after the edit is applied.
    /// </summary>
    private void Change(Action<Preferences> edit)
    {
        edit(Prefs);
        var world = World;
        GamePreferences.Apply(world);
        GamePreferences.Save(world);
        Refresh();
    }

    /// <summary>
    /// Adding the count keeps a step back from index 0 positive: with four values, (0 - 1 + 4) % 4
    /// is 3. An unlisted value counts as index 0; an empty list would divide by zero.
    /// </summary>
    private static int Cycle(IReadOnlyList<int> values, int current, int by)
    {
        int i = 0;
        for (int k = 0; k < values.Count; k++) if (values[k] == current) i = k;
        return values[(i + by + values.Count) % values.Count];
    }

    // Steps land on quarter marks even from a hand-edited value in between.
    private static float Snap(float v) => MathF.Round(v / SensitivityStep) * SensitivityStep;
}
