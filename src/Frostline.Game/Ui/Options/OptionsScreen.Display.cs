/*
 * Turns the stored preferences, key bindings and ghost switch into the rows' text, bars and
 * colours. Refresh rewrites the rows together instead of tracking what changed. ShowKey reads the
 * capture state, so that state must be set before Refresh is called.
 */
using System.Globalization;
using Frostline.Engine;

namespace Frostline.Game;

// What each row shows.
public partial class OptionsScreen
{
    public void Refresh()
    {
        var p = Prefs;
        master.ShowLevel(p.MasterVolume, Preferences.MaxVolume);
        music.ShowLevel(p.MusicVolume, Preferences.MaxVolume);
        effects.ShowLevel(p.EffectsVolume, Preferences.MaxVolume);
        fullscreen.ShowSwitch(p.Fullscreen);
        vsync.ShowSwitch(p.VSync);
        showFps.ShowSwitch(p.ShowFps);
        frameCap.ShowValue(p.FrameCap == 0 ? "UNLIMITED" : p.FrameCap.ToString(CultureInfo.InvariantCulture));
        windowSize.ShowValue(p.HasWindowSize ? $"{p.WindowWidth} x {p.WindowHeight}" : "AUTO");
        float s = p.SteeringSensitivity;
        // The bar starts at the minimum, not at zero, so the lowest sensitivity shows it empty.
        sensitivity.ShowLevel(s.ToString("0.00", CultureInfo.InvariantCulture),
            (s - InputBindings.MinSensitivity) / (InputBindings.MaxSensitivity - InputBindings.MinSensitivity));
        assist.ShowSwitch(p.SteeringAssist);
        ShowKey(keyLeft, InputAction.SteerLeft);
        ShowKey(keyRight, InputAction.SteerRight);
        ShowKey(keyPause, InputAction.Pause);
        ghost.ShowSwitch(GhostSettings.Of(World).Enabled);
    }

    private void ShowKey(OptionsRow row, InputAction action)
    {
        // An awaited key prompts first; after one press of Space it reads "SPACE AGAIN?", since
        // confirming then holds that key.
        if (capturing == action) row.ShowCapture(confirming == Key.None ? PressAKey : $"{KeyName(confirming)} AGAIN?");
        else row.ShowValue(BoundText(World.Input.Bindings[action], action));
    }

    /// <summary>The chosen key, and beside it the arrow that steers that way too whatever is chosen.</summary>
    public static string BoundText(Key key, InputAction action)
    {
        Key? arrow = action switch { InputAction.SteerLeft => Key.Left, InputAction.SteerRight => Key.Right, _ => null };
        // With A bound to steer left this gives "A / ←"; with the left arrow itself bound, just
        // "←".
        if (arrow is not { } a || a == key) return KeyName(key);
        return $"{KeyName(key)} / {KeyName(a)}";
    }

    /// <summary>
    /// Digits go by their distance from Alpha0, so Alpha3 reads "3", not "ALPHA3"; this needs the
    /// digit keys to be consecutive in the enum.
    /// </summary>
    public static string KeyName(Key key) => key switch
    {
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(key - Key.Alpha0)).ToString(CultureInfo.InvariantCulture),
        Key.LeftShift => "L SHIFT",
        Key.RightShift => "R SHIFT",
        Key.LeftControl => "L CTRL",
        Key.RightControl => "R CTRL",
        Key.LeftAlt => "L ALT",
        Key.RightAlt => "R ALT",
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        _ => key.ToString().ToUpperInvariant(),
    };
}
