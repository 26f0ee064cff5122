namespace Frostline.Engine;

public enum ImageType
{
    /// <summary>The sprite fills the rect.</summary>
    Simple,
    /// <summary>Only <see cref="Image.FillAmount"/> of the sprite is drawn, by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
