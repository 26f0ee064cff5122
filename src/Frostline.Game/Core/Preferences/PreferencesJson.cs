/*
 * Converts preferences to and from the JSON bytes that PreferencesFile loads and saves. Read fills
 * an object the caller has already made, so a volume or switch that reads as null keeps the value
 * it had. Whatever is wrong goes into one list of problems, which the field reader and the helpers
 * for window and keys also receive. An empty list means the file was sound; a single entry makes
 * the caller set the file aside and save the repaired values through Write.
 */
using System.Text.Json;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The fields of preferences.json, each read on its own and checked against its range.</summary>
internal static class PreferencesJson
{
    /// <summary>Fills <paramref name="prefs"/> from the document; returns what had to be repaired.</summary>
    public static List<string> Read(JsonElement root, Preferences prefs)
    {
        var problems = new List<string>();
        if (root.ValueKind != JsonValueKind.Object)
        {
            problems.Add("not a JSON object");
            return problems;
        }
        var r = new FieldReader(root, problems);
        // A different version is only reported and the fields are still read; the caller then
        // writes the file again with the current number.
        if (r.Int("version") is { } v && v != PreferencesFile.Version) problems.Add($"unknown version {v}");
        prefs.MasterVolume = r.Ranged("masterVolume", 0, Preferences.MaxVolume) ?? prefs.MasterVolume;
        prefs.MusicVolume = r.Ranged("musicVolume", 0, Preferences.MaxVolume) ?? prefs.MusicVolume;
        prefs.EffectsVolume = r.Ranged("effectsVolume", 0, Preferences.MaxVolume) ?? prefs.EffectsVolume;
        prefs.Fullscreen = r.Bool("fullscreen") ?? prefs.Fullscreen;
        prefs.VSync = r.Bool("vsync") ?? prefs.VSync;
        prefs.ShowFps = r.Bool("showFps") ?? prefs.ShowFps;
        prefs.SteeringAssist = r.Bool("steeringAssist") ?? prefs.SteeringAssist;
        if (r.Int("frameCap") is { } cap)
        {
            // Checked before assigning, because the setter would quietly turn 45 into 60 and the
            // bad value would go unreported.
            if (Preferences.FrameCaps.Contains(cap)) prefs.FrameCap = cap;
            else problems.Add($"frameCap {cap} is not one of 30, 60, 120, 0");
        }
        ReadWindow(r, prefs, problems);
        if (r.Number("steeringSensitivity") is { } s)
        {
            prefs.SteeringSensitivity = s;
            // The setter clamps, so a changed value gives a bad one away: 3 is kept as 2 and
            // reported.
            if (prefs.SteeringSensitivity != s) problems.Add($"steeringSensitivity {s} out of range");
        }
        ReadKeys(r, prefs, problems);
        return problems;
    }

    private static void ReadWindow(FieldReader r, Preferences prefs, List<string> problems)
    {
        int? w = r.Int("windowWidth"), h = r.Int("windowHeight");
        if (w is { } ww && h is { } hh)
        {
            prefs.WindowWidth = ww;
            prefs.WindowHeight = hh;
            // A side changed by its setter is reported, so 50x600 is kept as 90x600. The last test
            // catches 0x600, which the setters take unchanged although it is no usable size; 0x0
            // means not placed yet and passes.
            if (prefs.WindowWidth != ww || prefs.WindowHeight != hh || !prefs.HasWindowSize && (ww != 0 || hh != 0))
                problems.Add($"window size {ww}x{hh} out of range");
            if (!prefs.HasWindowSize) prefs.WindowWidth = prefs.WindowHeight = 0;
        }
        prefs.WindowX = r.Int("windowX", allowNull: true);
        prefs.WindowY = r.Int("windowY", allowNull: true);
        // A corner needs both coordinates, so half a pair is dropped, without a problem being
        // added here.
        if (prefs.WindowX is null != prefs.WindowY is null) prefs.WindowX = prefs.WindowY = null;
    }

    private static void ReadKeys(FieldReader r, Preferences prefs, List<string> problems)
    {
        Key left = r.Key("keyLeft") ?? prefs.KeyLeft, right = r.Key("keyRight") ?? prefs.KeyRight, pause = r.Key("keyPause") ?? prefs.KeyPause;
        // Compared after the gaps are filled: a lone keyLeft of D clashes with the default D on
        // the right, and all three bindings stay as they were.
        if (left == right || left == pause || right == pause)
        {
            problems.Add("two actions share a key");
            return; // the defaults stay
        }
        (prefs.KeyLeft, prefs.KeyRight, prefs.KeyPause) = (left, right, pause);
    }

    public static byte[] Write(Preferences p)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", PreferencesFile.Version);
            w.WriteNumber("masterVolume", p.MasterVolume);
            w.WriteNumber("musicVolume", p.MusicVolume);
            w.WriteNumber("effectsVolume", p.EffectsVolume);
            w.WriteBoolean("fullscreen", p.Fullscreen);
            w.WriteNumber("windowWidth", p.WindowWidth);
            w.WriteNumber("windowHeight", p.WindowHeight);
            if (p.WindowX is { } x && p.WindowY is { } y)
            {
                w.WriteNumber("windowX", x);
                w.WriteNumber("windowY", y);
            }
            w.WriteBoolean("vsync", p.VSync);
            w.WriteNumber("frameCap", p.FrameCap);
            w.WriteBoolean("showFps", p.ShowFps);
            w.WriteNumber("steeringSensitivity", p.SteeringSensitivity);
            w.WriteBoolean("steeringAssist", p.SteeringAssist);
            w.WriteString("keyLeft", p.KeyLeft.ToString());
            w.WriteString("keyRight", p.KeyRight.ToString());
            w.WriteString("keyPause", p.KeyPause.ToString());
            w.WriteEndObject();
        }
        // The inner using has ended, so the writer has flushed its closing brace and the newline
        // lands after it.
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }
}
