using System.Numerics;

namespace Frostline.Engine;

public sealed partial class RectTransform
{
    /// <summary>
    /// Maps local rect space to "world" space: screen pixels for a screen-overlay canvas (origin
    /// bottom-left), the 3D world for a world-space canvas. False when the element is on no canvas.
    /// </summary>
    public bool TryGetWorldMatrix(out Matrix4x4 matrix)
    {
        var top = Top;
        var canvas = top.SceneObject.GetComponent<Canvas>();
        matrix = CanvasMatrix;
        if (canvas is null) return false;
        matrix *= canvas.RenderMode == RenderMode.ScreenOverlay ? canvas.CanvasToScreen : top.Transform.LocalToWorldMatrix;
        return true;
    }

    /// <summary>
    /// Writes the four corners (lower-left, upper-left, upper-right, lower-right) in world space:
    /// screen pixels on an overlay canvas, world units on a world-space one.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Needs room for four corners.", nameof(corners));
        TryGetWorldMatrix(out var m);
        var r = Rect;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>The screen-pixel bounds of this element on an overlay canvas (empty on any other).</summary>
    public Rect GetScreenRect()
    {
        if (!IsOnOverlay()) return default;
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        var min = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)),
                              MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
        var max = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)),
                              MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// Converts a screen point into this rect's local space (pivot at the origin). False when the
    /// element is not on an overlay canvas or is squashed to nothing (scale 0).
    /// </summary>
    public bool ScreenToLocalPoint(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        if (!IsOnOverlay() || !TryGetWorldMatrix(out var m) || !Matrix4x4.Invert(m, out var inv)) return false;
        var p = Vector3.Transform(new Vector3(screenPoint, 0f), inv);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>True when <paramref name="screenPoint"/> lies inside this rect, with every scale and rotation above it applied.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenToLocalPoint(screenPoint, out var local) && Rect.Contains(local);

    private bool IsOnOverlay() => RootCanvas is { RenderMode: RenderMode.ScreenOverlay };
}
