namespace Frostline.Desktop.Hosting;

/// <summary>Where the window goes: fitted to the monitor the first time, as it was left afterwards.</summary>
public static class WindowPlacement
{
    /// <summary>The share of the monitor's height a first window takes, leaving room for panels and title bar.</summary>
    public const double HeightShare = 0.9;

    public readonly record struct Area(int X, int Y, int Width, int Height);

    /// <summary>A portrait 9:16 window as tall as the monitor allows, narrowed only when the monitor is narrow.</summary>
    public static (int Width, int Height) FirstSize(int monitorWidth, int monitorHeight)
    {
        int h = Math.Max(160, (int)(monitorHeight * HeightShare));
        int w = (int)Math.Round(h * 9.0 / 16.0);
        int maxW = Math.Max(90, (int)(monitorWidth * HeightShare));
        if (w > maxW)
        {
            w = maxW;
            h = (int)Math.Round(w * 16.0 / 9.0);
        }
        return (w, h);
    }

    /// <summary>A remembered size, kept inside the monitor.</summary>
    public static (int Width, int Height) Clamp(int width, int height, int monitorWidth, int monitorHeight) =>
        (Math.Clamp(width, 90, Math.Max(90, monitorWidth)), Math.Clamp(height, 160, Math.Max(160, monitorHeight)));

    /// <summary>True when a grabbable strip of the window's top (its title bar) lies on one of the monitors.</summary>
    public static bool OnSomeMonitor(int x, int y, int width, IReadOnlyList<Area> monitors)
    {
        const int Grab = 40;
        foreach (var m in monitors)
        {
            int left = Math.Max(x, m.X), right = Math.Min(x + width, m.X + m.Width);
            if (right - left >= Grab && y >= m.Y && y + Grab / 2 <= m.Y + m.Height) return true;
        }
        return false;
    }

    public static (int X, int Y) Centre(Area monitor, int width, int height) =>
        (monitor.X + (monitor.Width - width) / 2, monitor.Y + Math.Max(0, (monitor.Height - height) / 2));
}
