namespace Frostline.Engine;

/// <summary>How the host should draw a sprite.</summary>
public enum SpriteKind
{
    /// <summary>A picture from a texture file or from pixel data.</summary>
    Texture,
    /// <summary>A filled rectangle with rounded corners (the image's corner radius).</summary>
    RoundedRect,
    Circle,
    /// <summary>A gold coin.</summary>
    Coin,
    /// <summary>A named icon the host draws itself (<see cref="Sprite.IconName"/>).</summary>
    Icon,
}
