using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// The surface a UI tree is drawn on. A screen-overlay canvas covers the game view, its units
/// scaled to pixels by a <see cref="CanvasScaler"/> on the same object (or <see cref="ScaleFactor"/>);
/// screen canvases draw by <see cref="SortingOrder"/>, the highest on top. A world-space canvas is a
/// flat panel placed by its transform: its rect's size is in canvas units and the transform's scale
/// turns them into world units (0.01 makes a 200-unit label two metres wide).
/// A canvas inside another canvas's tree is drawn as part of that tree, in hierarchy order.
/// </summary>
public sealed class Canvas : Behaviour
{
    private float scaleFactor = 1f;
    private RectTransform? rect;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenOverlay;

    /// <summary>The camera that looks at this canvas (world-space labels face it).</summary>
    public Camera? WorldCamera { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit; a <see cref="CanvasScaler"/> on the object decides it when present.</summary>
    public float ScaleFactor
    {
        get
        {
            var scaler = SceneObject.GetComponent<CanvasScaler>();
            return scaler is not null ? scaler.ScaleFactor : scaleFactor;
        }
        set => scaleFactor = value > 0f ? value : 1f;
    }

    public RectTransform RectTransform => rect ??= SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>True when no canvas encloses this one.</summary>
    public bool IsRootCanvas => Transform.Parent is not { } p || p.SceneObject.GetComponentInParent<Canvas>() is null;

    /// <summary>Canvas units covered by the game view on a screen canvas.</summary>
    public Vector2 OverlaySize
    {
        get
        {
            float s = ScaleFactor;
            return new Vector2(Screen.Width / s, Screen.Height / s);
        }
    }

    /// <summary>Maps canvas space (origin at the view's centre) to screen pixels (origin bottom-left).</summary>
    public Matrix4x4 CanvasToScreen
    {
        get
        {
            float s = ScaleFactor;
            return Matrix4x4.CreateScale(s, s, 1f) * Matrix4x4.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f, 0f);
        }
    }

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable() => UIEventSystem.Of(World).Register(this);

    protected override void OnDisable() => UIEventSystem.Of(World).Unregister(this);
}
