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

    /// <summary>
    /// The display the window will open on, held open until the window has its own connection; null
    /// when no window can open here, and <paramref name="why"/> says what is missing.
    /// </summary>
    /// <remarks>
    /// An X server with no clients left resets itself, and refuses connections while it does (a
    /// virtual one may even exit). Closing the check's connection before the window connects made
    /// this process the last client to leave: the window then met a resetting server, and raylib
    /// goes on drawing without a context when its window fails, which is a segfault.
    /// </remarks>
    public static DisplayHold? Hold(out string why)
    {
        why = NoDisplayMessage;
        if (!HasDisplay(Environment.GetEnvironmentVariable)) return null;
        if (!OperatingSystem.IsLinux()) return new DisplayHold(0);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            why = "frostline: only a Wayland display is set; this build needs X11 (XWayland sets DISPLAY), or run under xvfb-run";
            return null;
        }
        try
        {
            nint display = XOpenDisplay(0);
            if (display != 0) return new DisplayHold(display);
            why = $"frostline: cannot open display '{Environment.GetEnvironmentVariable("DISPLAY")}'; start an X server or run under xvfb-run";
            return null;
        }
        catch (DllNotFoundException)
        {
            why = "frostline: the X11 library (libX11.so.6) is missing; install it, or run with --headless";
            return null;
        }
    }

    /// <summary>As <see cref="Hold(out string)"/>, writing why to <paramref name="stderr"/> when no window can open.</summary>
    public static DisplayHold? Hold(TextWriter stderr)
    {
        var display = Hold(out string why);
        if (display is null) stderr.WriteLine(why);
        return display;
    }

    /// <summary>An open connection to the display, closed once.</summary>
    public sealed class DisplayHold(nint display) : IDisposable
    {
        nint display = display;

        public void Dispose()
        {
            nint open = Interlocked.Exchange(ref display, 0);
            if (open != 0) XCloseDisplay(open);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
