namespace Frostline.Engine;

/// <summary>
/// A line or block of text in a rect; the host draws it with its TTF font. Labels let the pointer
/// through unless <see cref="Graphic.RaycastTarget"/> is set, so a caption never blocks the button under it.
/// </summary>
public sealed class Label : Graphic
{
    private string text = "";

    public Label() => RaycastTarget = false;

    public string Text { get => text; set => text = value ?? ""; }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; }

    /// <summary>Outline around each glyph; a width of 0 draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    /// <summary>Wrap at the rect's width instead of running past it.</summary>
    public bool WordWrap { get; set; }

    public override string ToString() => $"{base.ToString()} \"{text}\"";
}
