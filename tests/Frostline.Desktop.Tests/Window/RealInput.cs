using System.Diagnostics;
using System.Globalization;

namespace Frostline.Desktop.Tests.Window;

/// <summary>Real X input into the game's window through xdotool: the pointer, clicks and key taps of a person.</summary>
static class RealInput
{
    public static bool Available => DisplayFactAttribute.HasDisplay && OperatingSystem.IsLinux() && OnPath("xdotool");

    internal static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));

    /// <summary>The window of the game process, once it is mapped.</summary>
    public static string? FindWindow(int pid, TimeSpan within)
    {
        var until = DateTime.UtcNow + within;
        while (DateTime.UtcNow < until)
        {
            string found = Xdotool("search", "--pid", pid.ToString(CultureInfo.InvariantCulture), "--name", "Frostline").Trim();
            if (found.Length > 0) return found.Split('\n')[0];
            Thread.Sleep(200);
        }
        return null;
    }

    /// <summary>
    /// Gives the window the keyboard. Without a window manager nobody else does: after an earlier
    /// window has closed, the keyboard may belong to no window at all.
    /// </summary>
    public static void Focus(string window) => Xdotool("windowfocus", "--sync", window);

    /// <summary>
    /// Moves the pointer to (x, y) in the window, counted from its top-left, and clicks as a hand
    /// does, holding the button a tenth of a second. (raylib misses a click shorter than a frame.)
    /// </summary>
    public static void Click(string window, int x, int y)
    {
        Xdotool("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Xdotool("mousedown", "1");
        Thread.Sleep(100);
        Xdotool("mouseup", "1");
    }

    /// <summary>Taps keys with no time between down and up, so each tap falls inside one frame.</summary>
    public static void Keys(params string[] keys) => Xdotool(["key", "--delay", "0", .. keys]);

    public static void Type(string text) => Xdotool("type", "--delay", "60", text);

    static string Xdotool(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }
}

/// <summary>A window test driven by real X input: skipped, with the reason, without a display or xdotool.</summary>
public sealed class RealInputFactAttribute : FactAttribute
{
    public RealInputFactAttribute()
    {
        if (!RealInput.Available) Skip = "needs a display and xdotool (run under xvfb-run with xdotool installed)";
    }
}
