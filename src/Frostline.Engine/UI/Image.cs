namespace Frostline.Engine;

/// <summary>A sprite or a flat colour in a rect, optionally filled part-way (progress bars, countdowns).</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>What to draw; none draws a plain (optionally rounded) rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>
    /// Where the fill starts: Horizontal 0 left / 1 right; Vertical 0 bottom / 1 top;
    /// Radial360 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int FillOrigin { get; set; }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Drawn part of a filled image, 0 to 1.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }

    /// <summary>Corner radius in canvas units for rounded panels and buttons; 0 for square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keep the sprite's aspect inside the rect instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }
}
