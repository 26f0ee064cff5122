namespace Frostline.Engine;

/// <summary>
/// A picture an <see cref="Image"/> shows. It only describes the picture: a texture file, raw
/// pixels or a shape the host draws; the desktop renderer decides how and caches by instance.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, SpriteKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public string Name { get; }
    public SpriteKind Kind { get; }

    /// <summary>Texture file relative to the assets folder, for <see cref="SpriteKind.Texture"/>.</summary>
    public string? TexturePath { get; private init; }

    /// <summary>RGBA bytes, row by row from the top, for a texture made in code.</summary>
    public byte[]? Pixels { get; private init; }
    public int PixelWidth { get; private init; }
    public int PixelHeight { get; private init; }

    /// <summary>The icon to draw for <see cref="SpriteKind.Icon"/>.</summary>
    public string? IconName { get; private init; }

    public static Sprite FromFile(string name, string texturePath) =>
        new(name, SpriteKind.Texture) { TexturePath = texturePath };

    public static Sprite FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"Sprite '{name}' needs {width}×{height}×4 bytes.", nameof(rgba));
        return new(name, SpriteKind.Texture) { Pixels = rgba, PixelWidth = width, PixelHeight = height };
    }

    public static Sprite Shape(string name, SpriteKind kind)
    {
        if (kind is SpriteKind.Texture or SpriteKind.Icon)
            throw new ArgumentException("Use FromFile, FromPixels or Icon for this kind.", nameof(kind));
        return new(name, kind);
    }

    public static Sprite Icon(string iconName) => new(iconName, SpriteKind.Icon) { IconName = iconName };

    public override string ToString() => Name;
}
