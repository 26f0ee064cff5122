using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The player's audio, video and control choices, kept in preferences.json beside the game's
/// record. Every setter keeps its field in range, so a value read from disk can never be wild.
/// </summary>
public sealed class Preferences
{
    public const int MaxVolume = 100;
    public const int DefaultFrameCap = 60;
    public const int MinWindowSide = 90;
    public const int MaxWindowSide = 16384;

    /// <summary>The frame caps offered; 0 means unlimited.</summary>
    public static readonly IReadOnlyList<int> FrameCaps = [30, 60, 120, 0];

    int master = MaxVolume, music = MaxVolume, effects = MaxVolume;
    int frameCap = DefaultFrameCap;
    int windowWidth, windowHeight;
    float sensitivity = InputBindings.DefaultSensitivity;

    public int MasterVolume { get => master; set => master = Math.Clamp(value, 0, MaxVolume); }
    public int MusicVolume { get => music; set => music = Math.Clamp(value, 0, MaxVolume); }
    public int EffectsVolume { get => effects; set => effects = Math.Clamp(value, 0, MaxVolume); }

    public bool Fullscreen { get; set; }
    public bool VSync { get; set; } = true;
    public bool ShowFps { get; set; }

    /// <summary>30, 60, 120 or 0 (unlimited); anything else falls back to 60.</summary>
    public int FrameCap { get => frameCap; set => frameCap = FrameCaps.Contains(value) ? value : DefaultFrameCap; }

    /// <summary>The window's size in pixels; 0 × 0 until the window has been placed once.</summary>
    public int WindowWidth { get => windowWidth; set => windowWidth = Side(value); }
    public int WindowHeight { get => windowHeight; set => windowHeight = Side(value); }

    /// <summary>The window's top-left corner on the desktop, when one has been remembered.</summary>
    public int? WindowX { get; set; }
    public int? WindowY { get; set; }

    public bool HasWindowSize => windowWidth > 0 && windowHeight > 0;

    public float SteeringSensitivity
    {
        get => sensitivity;
        set => sensitivity = float.IsFinite(value)
            ? Math.Clamp(value, InputBindings.MinSensitivity, InputBindings.MaxSensitivity)
            : InputBindings.DefaultSensitivity;
    }

    /// <summary>With nothing held, the rider keeps its line instead of drifting back to the middle; off by default.</summary>
    public bool SteeringAssist { get; set; }

    public Key KeyLeft { get; set; } = InputBindings.DefaultKey(InputAction.SteerLeft);
    public Key KeyRight { get; set; } = InputBindings.DefaultKey(InputAction.SteerRight);
    public Key KeyPause { get; set; } = InputBindings.DefaultKey(InputAction.Pause);

    public Key KeyOf(InputAction action) => action switch
    {
        InputAction.SteerLeft => KeyLeft,
        InputAction.SteerRight => KeyRight,
        _ => KeyPause,
    };

    /// <summary>Copies the bindings the input layer holds (after a bind, which may have swapped two).</summary>
    public void TakeKeys(InputBindings bindings)
    {
        KeyLeft = bindings[InputAction.SteerLeft];
        KeyRight = bindings[InputAction.SteerRight];
        KeyPause = bindings[InputAction.Pause];
        SteeringSensitivity = bindings.SteeringSensitivity;
    }

    /// <summary>Audio, video and controls back to the defaults; where the window is stays as it is.</summary>
    public void ResetOptions()
    {
        var fresh = new Preferences();
        master = music = effects = MaxVolume;
        Fullscreen = fresh.Fullscreen;
        VSync = fresh.VSync;
        ShowFps = fresh.ShowFps;
        frameCap = fresh.frameCap;
        sensitivity = fresh.sensitivity;
        SteeringAssist = fresh.SteeringAssist;
        (KeyLeft, KeyRight, KeyPause) = (fresh.KeyLeft, fresh.KeyRight, fresh.KeyPause);
    }

    // 0 stands for "not placed yet"; anything else is kept to a size a window can have.
    static int Side(int v) => v <= 0 ? 0 : Math.Clamp(v, MinWindowSide, MaxWindowSide);
}
