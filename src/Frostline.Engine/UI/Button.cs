namespace Frostline.Engine;

/// <summary>
/// A clickable control: a press and a release on the same button calls the <see cref="OnClick"/>
/// listeners. Its target graphic is tinted by state (normal, highlighted under the pointer,
/// pressed, disabled).
/// </summary>
public sealed class Button : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? targetGraphic;
    private bool targetResolved;

    public bool Interactable { get; set; } = true;
    public UIEvent OnClick { get; } = new();

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>The graphic the tints apply to; the graphic on the button's own object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (!targetResolved) TargetGraphic = SceneObject.GetComponent<Graphic>();
            return targetGraphic;
        }
        set
        {
            if (targetGraphic is not null && targetGraphic.TintSource == this) targetGraphic.TintSource = null;
            targetGraphic = value;
            targetResolved = true;
            if (value is not null) value.TintSource = this;
        }
    }

    /// <summary>Enabled, active, interactable, and no canvas group above switches it off.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>The tint for the current state.</summary>
    public Color CurrentTint
    {
        get
        {
            if (!IsInteractable()) return DisabledColor;
            if (IsPressed && IsHovered) return PressedColor;
            if (IsHovered) return HighlightedColor;
            return NormalColor;
        }
    }

    protected override void Awake() => _ = TargetGraphic;

    protected override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    public void OnPointerDown(PointerEventData eventData) => IsPressed = true;
    public void OnPointerUp(PointerEventData eventData) => IsPressed = false;
    public void OnPointerEnter(PointerEventData eventData) => IsHovered = true;
    public void OnPointerExit(PointerEventData eventData) => IsHovered = false;
}
