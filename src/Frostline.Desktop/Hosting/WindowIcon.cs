using System.Numerics;
using Image = Raylib_cs.Image;
using Color = Raylib_cs.Color;
using AssetsRoot = Frostline.Engine.AssetsRoot;
using Raylib_cs;

namespace Frostline.Desktop.Hosting;

/// <summary>
/// The game's icon, composed from its own palette: a snowy peak under a gold crown on the sky
/// blue of the panels. Shipped as PNGs in assets/icons/; the window uses the 256-pixel one.
/// </summary>
public static class WindowIcon
{
    public static readonly int[] Sizes = [64, 128, 256, 512];

    public static string FileName(int size) => $"frostline-{size}.png";

    /// <summary>Sets the window's icon from the shipped PNG, or from a fresh drawing when it is missing.</summary>
    internal static void Set(Action<string> log)
    {
        string? path = AssetsRoot.Find() is { } root ? Path.Combine(root, "icons", FileName(256)) : null;
        var image = path is not null && File.Exists(path) ? Raylib.LoadImage(path) : Render(256);
        if (image.Width <= 0)
        {
            log("window icon: could not load " + path);
            image = Render(256);
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>The icon at <paramref name="size"/> pixels, drawn 4× larger and scaled down for smooth edges.</summary>
    public static Image Render(int size)
    {
        int n = size * 4;
        float u = n / 64f;
        var image = Raylib.GenImageColor(n, n, new Color(0, 0, 0, 0));
        Raylib.ImageDrawCircleV(ref image, new Vector2(n / 2f, n / 2f), (int)(31 * u), Rgb("#1A2640"));
        Raylib.ImageDrawCircleV(ref image, new Vector2(n / 2f, n / 2f), (int)(29 * u), Rgb("#3A8DFF"));
        Raylib.ImageDrawCircleV(ref image, new Vector2(n / 2f, n * 0.64f), (int)(24 * u), Rgb("#7CC8FF"));
        // The peak and its snow cap, then the snowfield it stands in.
        Tri(ref image, new(32 * u, 18 * u), new(6 * u, 50 * u), new(58 * u, 50 * u), Rgb("#24324F"));
        Tri(ref image, new(32 * u, 18 * u), new(23.5f * u, 28.5f * u), new(40.5f * u, 28.5f * u), Rgb("#F4F9FF"));
        Tri(ref image, new(23.5f * u, 28.5f * u), new(28 * u, 31 * u), new(32 * u, 28.5f * u), Rgb("#F4F9FF"));
        Tri(ref image, new(32 * u, 28.5f * u), new(36.5f * u, 31.5f * u), new(40.5f * u, 28.5f * u), Rgb("#F4F9FF"));
        Raylib.ImageDrawCircleV(ref image, new Vector2(32 * u, 78 * u), (int)(30 * u), Rgb("#F2F8FF"));
        // Everything so far stays inside the round badge; the crown sits over its rim.
        var mask = Raylib.GenImageColor(n, n, new Color(0, 0, 0, 255));
        Raylib.ImageDrawCircleV(ref mask, new Vector2(n / 2f, n / 2f), (int)(31 * u), new Color(255, 255, 255, 255));
        Raylib.ImageAlphaMask(ref image, mask);
        Raylib.UnloadImage(mask);
        Crown(ref image, u);
        Raylib.ImageResize(ref image, size, size);
        return image;
    }

    static void Crown(ref Image image, float u)
    {
        var gold = Rgb("#FFC83D");
        var lip = Rgb("#C98A12");
        Raylib.ImageDrawRectangle(ref image, (int)(22 * u), (int)(12 * u), (int)(20 * u), (int)(5 * u), lip);
        Raylib.ImageDrawRectangle(ref image, (int)(22 * u), (int)(11 * u), (int)(20 * u), (int)(4 * u), gold);
        Tri(ref image, new(22 * u, 11.5f * u), new(22 * u, 3 * u), new(28.5f * u, 11.5f * u), gold);
        Tri(ref image, new(27 * u, 11.5f * u), new(32 * u, 1.5f * u), new(37 * u, 11.5f * u), gold);
        Tri(ref image, new(35.5f * u, 11.5f * u), new(42 * u, 3 * u), new(42 * u, 11.5f * u), gold);
    }

    // raylib fills counter-clockwise triangles; either winding is accepted here.
    static void Tri(ref Image image, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) (b, c) = (c, b);
        Raylib.ImageDrawTriangle(ref image, a, b, c, color);
    }

    static Color Rgb(string hex)
    {
        var c = Frostline.Engine.Color.FromHex(hex);
        return new Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255);
    }
}
