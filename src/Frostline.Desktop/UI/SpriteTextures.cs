/*
 * Turns sprites into GPU textures on first request and keeps each result, failures included, until
 * Dispose. Get uses the sprite's own pixels when it has them and otherwise a file below the assets
 * folder. Get and Dispose call into raylib's graphics side, so both need the window to be open.
 */
using Frostline.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Frostline.Desktop.UI;

/// <summary>Textures for texture sprites, loaded once per sprite object; a file that fails to load is reported once.</summary>
sealed unsafe class SpriteTextures(string? assetsRoot, Action<string> log) : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so pixels or a path changed after the first request are not picked
    /// up. A null value records a failure, which stops further attempts and log lines.
    /// </summary>
    readonly Dictionary<Sprite, Texture2D?> textures = new(ReferenceEqualityComparer.Instance);

    public Texture2D? Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite, out var t)) return t;
        t = sprite.Pixels != null ? FromPixels(sprite) : FromFile(sprite);
        if (t is { } tex) Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        textures[sprite] = t;
        return t;
    }

    /// <summary>
    /// raylib reads width * height * 4 bytes, so the pixel array must hold that many. The copy
    /// lives in raylib's own memory because UnloadImage frees it.
    /// </summary>
    static Texture2D FromPixels(Sprite s)
    {
        var img = new Image
        {
            Width = s.PixelWidth,
            Height = s.PixelHeight,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Data = Raylib.MemAlloc((uint)s.Pixels!.Length),
        };
        s.Pixels!.AsSpan().CopyTo(new Span<byte>(img.Data, s.Pixels.Length));
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        return tex;
    }

    Texture2D? FromFile(Sprite s)
    {
        string? path = Resolve(s.TexturePath);
        if (path is null || !File.Exists(path))
        {
            log($"ui: sprite '{s.Name}' has no texture at '{s.TexturePath}'");
            return null;
        }
        var img = Raylib.LoadImage(path);
        // LoadImage signals failure with an empty image instead of an exception.
        if (img.Width == 0) { log($"ui: could not read texture '{s.TexturePath}'"); return null; }
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        return tex;
    }

    // Texture paths are relative to the assets folder and may not leave it.
    string? Resolve(string? relative)
    {
        if (assetsRoot is null || string.IsNullOrWhiteSpace(relative) || Path.IsPathRooted(relative)) return null;
        // The closing separator makes the prefix test compare whole folder names: with the root
        // "/game/assets", "../assets2/a.png" is refused.
        string root = Path.GetFullPath(assetsRoot) + Path.DirectorySeparatorChar;
        string full = Path.GetFullPath(Path.Combine(root, relative));
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values)
            if (t is { } tex) Raylib.UnloadTexture(tex);
        textures.Clear();
    }
}
