using System.Runtime.InteropServices;

namespace Frostline.Desktop.Hosting;

/// <summary>
/// Whether a window can open. raylib's Linux build talks to X11 and crashes when its display does
/// not open, so on Linux the display is tried first and a missing one is reported in one line.
/// </summary>
static partial class DisplayCheck
{
    public const string NoDisplayMessage =
        "frostline: no display available; set DISPLAY to a running X server (or run under xvfb-run), or use --headless";

    public static bool HasDisplay(Func<string, string?> env) =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(env("DISPLAY"))
        || !string.IsNullOrEmpty(env("WAYLAND_DISPLAY"));

    /// <summary>False when no window can open here; <paramref name="why"/> says what is missing.</summary>
    public static bool CanOpenWindow(out string why)
    {
        why = NoDisplayMessage;
        if (!HasDisplay(Environment.GetEnvironmentVariable)) return false;
        if (!OperatingSystem.IsLinux()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            why = "frostline: only a Wayland display is set; this build needs X11 (XWayland sets DISPLAY), or run under xvfb-run";
            return false;
        }
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0)
            {
                why = $"frostline: cannot open display '{Environment.GetEnvironmentVariable("DISPLAY")}'; start an X server or run under xvfb-run";
                return false;
            }
            XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            why = "frostline: the X11 library (libX11.so.6) is missing; install it, or run with --headless";
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
