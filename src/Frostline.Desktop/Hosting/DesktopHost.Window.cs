using System.Numerics;
using Frostline.Game;
using Raylib_cs;

namespace Frostline.Desktop.Hosting;

// The window's size, place, icon and video options, from and back to preferences.json.
sealed partial class DesktopHost
{
    DesktopVideo? video;

    // --window wins over the remembered or fitted size, even when it names the default size; a
    // scripted run (the screenshot tour) keeps the size it was given.
    bool WindowFromPreferences => script is null && options.WindowFromPreferences;

    void SetUpWindowFromPreferences()
    {
        var prefs = GamePreferences.Current;
        if (WindowFromPreferences) PlaceWindow(prefs);
        video = new DesktopVideo(prefs);
        GamePreferences.Video = video;
        WindowIcon.Set(world.Log.Info);
    }

    void PlaceWindow(Preferences prefs)
    {
        int m = Raylib.GetCurrentMonitor();
        var monitor = MonitorArea(m);
        if (monitor.Width <= 0 || monitor.Height <= 0) return;
        var (w, h) = prefs.HasWindowSize
            ? WindowPlacement.Clamp(prefs.WindowWidth, prefs.WindowHeight, monitor.Width, monitor.Height)
            : WindowPlacement.FirstSize(monitor.Width, monitor.Height);
        Raylib.SetWindowSize(w, h);
        var monitors = Enumerable.Range(0, Raylib.GetMonitorCount()).Select(MonitorArea).ToList();
        var (x, y) = prefs.WindowX is { } px && prefs.WindowY is { } py && WindowPlacement.OnSomeMonitor(px, py, w, monitors)
            ? (px, py)
            : WindowPlacement.Centre(monitor, w, h);
        Raylib.SetWindowPosition(x, y);
        (prefs.WindowWidth, prefs.WindowHeight) = (w, h);
        if (prefs.Fullscreen && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    static WindowPlacement.Area MonitorArea(int m)
    {
        Vector2 at = Raylib.GetMonitorPosition(m);
        return new((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
    }

    /// <summary>Keeps where the player left the window; the size is the windowed one, not the fullscreen one.</summary>
    void RememberWindow()
    {
        if (!WindowFromPreferences || world is null) return;
        var prefs = GamePreferences.Current;
        bool full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        prefs.Fullscreen = full;
        if (!full)
        {
            (prefs.WindowWidth, prefs.WindowHeight) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var at = Raylib.GetWindowPosition();
            (prefs.WindowX, prefs.WindowY) = ((int)at.X, (int)at.Y);
        }
        GamePreferences.Save(world);
    }

    // The UI reaches into a landscape window's sides through these.
    void ShareMargins(Letterbox view)
    {
        var stage = view.Stage(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var margins = Frostline.Engine.WindowMargins.Of(world);
        margins.Left = view.X - stage.X;
        margins.Right = stage.X + stage.Width - (view.X + view.Width);
    }

    void DrawFps()
    {
        if (video is { ShowFps: true }) Raylib.DrawFPS(12, 12);
    }
}
