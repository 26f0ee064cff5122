using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The preferences of this run: loaded from the data folder at start, applied to the audio mixer,
/// the key bindings and the host's window, and saved whenever the options screen changes them.
/// </summary>
public static class GamePreferences
{
    private static readonly WorldLocal<Preferences> current = new(() => new Preferences());
    private static readonly WorldLocal<IVideoSettings?> video = new(() => null);

    public static Preferences Current => current.Value;

    /// <summary>The host's window, when there is one (the headless host has none).</summary>
    public static IVideoSettings? Video
    {
        get => video.Value;
        set => video.Value = value;
    }

    public static string FilePath(World world) => PreferencesFile.PathIn(world.Platform.DataFolder);

    /// <summary>Reads preferences.json (repairing it when needed) and applies it.</summary>
    public static Preferences Load(World world)
    {
        var prefs = PreferencesFile.Load(FilePath(world), world.Log, world.Platform.WallClock.UtcNow);
        current.Value = prefs;
        ApplyAudioAndControls(world, prefs);
        return prefs;
    }

    public static bool Save(World world) => PreferencesFile.Save(FilePath(world), Current, world.Log);

    /// <summary>Pushes every choice to where it takes effect.</summary>
    public static void Apply(World world)
    {
        ApplyAudioAndControls(world, Current);
        Video?.Apply(Current);
    }

    private static void ApplyAudioAndControls(World world, Preferences p)
    {
        var mixer = AudioMixer.Of(world);
        mixer.Master = p.MasterVolume / (float)Preferences.MaxVolume;
        mixer.Music = p.MusicVolume / (float)Preferences.MaxVolume;
        mixer.Effects = p.EffectsVolume / (float)Preferences.MaxVolume;
        var bindings = world.Input.Bindings;
        bindings.ResetToDefaults();
        // The stored keys are distinct, so binding them in turn from the defaults ends with each where it
        // was stored: a swap can only move a default key, which a later bind then replaces.
        bindings.TryBind(InputAction.SteerLeft, p.KeyLeft);
        bindings.TryBind(InputAction.SteerRight, p.KeyRight);
        bindings.TryBind(InputAction.Pause, p.KeyPause);
        bindings.SteeringSensitivity = p.SteeringSensitivity;
        bindings.SteeringAssist = p.SteeringAssist;
    }
}
