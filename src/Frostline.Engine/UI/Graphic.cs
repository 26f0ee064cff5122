namespace Frostline.Engine;

/// <summary>
/// Something the host draws in a rect: an <see cref="Image"/> or a <see cref="Label"/>. One graphic
/// per object. A graphic with <see cref="RaycastTarget"/> set catches the pointer.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rect;
    internal Button? TintSource;

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, the pointer hits this graphic (and the handlers on it and above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => rect ??= SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Alpha of the canvas groups above, multiplied together.</summary>
    public float InheritedAlpha => CanvasGroup.AlphaOf(Transform);

    /// <summary>The colour to draw: own colour × button tint, alpha × the canvas groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = TintedColor;
            return c with { A = c.A * InheritedAlpha };
        }
    }

    /// <summary>Own colour × the tint of the button that drives it.</summary>
    internal Color TintedColor => TintSource is { } b && EngineObject.IsAlive(b) ? Color * b.CurrentTint : Color;

    protected override void Awake() => _ = RectTransform;
}
