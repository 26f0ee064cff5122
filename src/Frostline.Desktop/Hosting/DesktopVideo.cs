using Frostline.Game;
using Raylib_cs;

namespace Frostline.Desktop.Hosting;

/// <summary>
/// The options screen's video choices, applied to the raylib window. Only what changed since the
/// last apply is touched, so a window placed by --window stays as it is until the player picks.
/// </summary>
sealed class DesktopVideo : IVideoSettings
{
    static readonly WindowSize[] Presets =
    [
        new(405, 720), new(540, 960), new(720, 1280), new(1080, 1920),
        new(1280, 720), new(1600, 900), new(1920, 1080), new(2560, 1440),
    ];

    bool fullscreen, vsync;
    int width, height;

    public DesktopVideo(Preferences start)
    {
        (fullscreen, vsync, width, height) = (start.Fullscreen, start.VSync, start.WindowWidth, start.WindowHeight);
        Take(start);
        ApplyVSync(vsync);
    }

    /// <summary>Frames per second to hold; 0 leaves the rate free.</summary>
    public int FrameCap { get; private set; }
    public bool ShowFps { get; private set; }

    public IReadOnlyList<WindowSize> WindowSizes
    {
        get
        {
            int m = Raylib.GetCurrentMonitor();
            int mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
            return Presets.Where(s => mw <= 0 || s.Width <= mw && s.Height <= mh).ToArray();
        }
    }

    public void Apply(Preferences p)
    {
        Take(p);
        if (p.VSync != vsync) ApplyVSync(vsync = p.VSync);
        if (p.Fullscreen != fullscreen)
        {
            fullscreen = p.Fullscreen;
            if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != fullscreen) Raylib.ToggleBorderlessWindowed();
        }
        if (!fullscreen && p.HasWindowSize && (p.WindowWidth != width || p.WindowHeight != height))
        {
            (width, height) = (p.WindowWidth, p.WindowHeight);
            Raylib.SetWindowSize(width, height);
        }
    }

    /// <summary>F11: flips fullscreen and records it, so the options screen and the next start agree.</summary>
    public void ToggleFullscreen(Preferences p)
    {
        Raylib.ToggleBorderlessWindowed();
        p.Fullscreen = fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    }

    void Take(Preferences p) => (FrameCap, ShowFps) = (p.FrameCap, p.ShowFps);

    static void ApplyVSync(bool on)
    {
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }
}
