using System.Numerics;

namespace Frostline.Desktop.Hosting;

/// <summary>
/// The 9:16 game view placed centred inside a window of any size, with bars on the long side.
/// Window coordinates have their origin top-left (y down); game-view coordinates bottom-left (y up).
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int AspectW = 9;
    public const int AspectH = 16;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        // Integer cross-multiplication keeps 540x960 and friends exact.
        int w, h;
        if ((long)windowWidth * AspectH <= (long)windowHeight * AspectW)
        {
            w = windowWidth;
            h = Math.Max(1, (int)Math.Round(windowWidth * (double)AspectH / AspectW));
            h = Math.Min(h, windowHeight);
        }
        else
        {
            h = windowHeight;
            w = Math.Max(1, (int)Math.Round(windowHeight * (double)AspectW / AspectH));
            w = Math.Min(w, windowWidth);
        }
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>
    /// Where the 3D scene is drawn: the whole window when it is wider than the portrait view (the
    /// scene widens sideways, the view stays centred over it), otherwise the view itself.
    /// </summary>
    public Letterbox Stage(int windowWidth, int windowHeight) =>
        Height >= windowHeight && Width < windowWidth ? new Letterbox(0, 0, windowWidth, windowHeight) : this;

    /// <summary>Window pixel (top-left origin) to game-view pixel (bottom-left origin, y up).</summary>
    public Vector2 WindowToView(Vector2 window) =>
        new(window.X - X, Y + Height - window.Y);

    /// <summary>Game-view pixel (bottom-left origin) to window pixel (top-left origin).</summary>
    public Vector2 ViewToWindow(Vector2 view) =>
        new(view.X + X, Y + Height - view.Y);

    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
