using Frostline.Engine;

namespace Frostline.Desktop.Hosting;

/// <summary>
/// The game in its real window with its real renderer, driven by a script: the script owns the
/// pointer (the mouse is not read), and every frame advances the world by one fixed 1/60 s step, so
/// the same seed and script repeat the same run however fast the machine draws.
/// </summary>
public static class ScriptedWindow
{
    /// <summary>Runs until the game quits (<see cref="Platform.Quit"/>) or the window closes; returns the exit code.</summary>
    public static int Run(GameEntry entry, LaunchOptions options, IFrameScript script, TextWriter stdout, TextWriter stderr) =>
        DesktopHost.RunScripted(entry, options, script, stdout, stderr);

    /// <summary>
    /// A connection to the display kept open until disposed, for a program that opens one window after
    /// another: between them it would otherwise leave the server with no client, and the next window
    /// would meet a resetting server. Null when no window can open here.
    /// </summary>
    public static IDisposable? KeepDisplay() => DisplayCheck.Hold(out _);
}
