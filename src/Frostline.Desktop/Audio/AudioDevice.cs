using Raylib_cs;

namespace Frostline.Desktop.Audio;

/// <summary>Opens the sound device if there is one; a machine without sound runs silent.</summary>
static class AudioDevice
{
    /// <summary>True when sound can play. Logs one line when it cannot.</summary>
    public static bool Open(Action<string> log)
    {
        if (OperatingSystem.IsLinux() && !LinuxLooksAudible())
        {
            // Opening would only print a page of ALSA errors before failing.
            log("audio: no sound device found, running silent");
            return false;
        }
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return true;
        log("audio: the sound device did not open, running silent");
        return false;
    }

    static bool LinuxLooksAudible()
    {
        if (Directory.Exists("/dev/snd")) return true;
        // A user's own ALSA set-up may route sound elsewhere.
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (File.Exists("/etc/asound.conf") || (home.Length > 0 && File.Exists(Path.Combine(home, ".asoundrc")))) return true;
        // A sound server can play without local hardware (remote session, container with a socket).
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        return runtime != null
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    public static void Close(bool opened)
    {
        if (opened) Raylib.CloseAudioDevice();
    }
}
