namespace Frostline.Engine;

/// <summary>
/// Stretches this rect across the whole window rather than the portrait view: its children anchored
/// to the left or right then sit at the window's edges. In a portrait window it is a plain stretch.
/// </summary>
public sealed class WindowEdges : Behaviour
{
    protected override void Awake() => Fit();

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    /// <summary>Sets the stretch for the current margins and canvas scale.</summary>
    public void Fit()
    {
        var rect = SceneObject.GetComponent<RectTransform>();
        if (rect is null) return;
        var margins = WindowMargins.Of(World);
        float scale = rect.RootCanvas?.ScaleFactor ?? 1f;
        float left = margins.Left / scale, right = margins.Right / scale;
        rect.SetAnchors(System.Numerics.Vector2.Zero, System.Numerics.Vector2.One);
        rect.SizeDelta = new System.Numerics.Vector2(left + right, 0f);
        rect.AnchoredPosition = new System.Numerics.Vector2((right - left) / 2f, 0f);
    }
}
