using System.Numerics;

namespace Frostline.Engine;

public sealed partial class UIEventSystem
{
    /// <summary>
    /// The active top-level screen canvases in drawing order (lowest sorting order first; equal
    /// orders keep the order they were enabled in). The list is reused; copy it to keep it.
    /// </summary>
    public IReadOnlyList<Canvas> ScreenCanvases
    {
        get
        {
            RefreshSorted();
            return sorted;
        }
    }

    /// <summary>The topmost raycast-target graphic's object under a screen point, or null.</summary>
    public SceneObject? Raycast(Vector2 screenPoint)
    {
        RefreshSorted();
        for (int i = sorted.Count - 1; i >= 0; i--)
        {
            var c = sorted[i];
            var rect = c.RectTransform;
            var hit = RaycastTree(c.Transform, rect.Rect, c.CanvasToScreen, screenPoint, false);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Appends the graphics of every screen canvas in drawing order (later items on top).
    /// </summary>
    public void CollectScreenDrawList(List<UIDrawItem> into)
    {
        RefreshSorted();
        foreach (var c in sorted) CollectTree(c.Transform, c.RectTransform.Rect, c.CanvasToScreen, 1f, into);
    }

    /// <summary>
    /// Appends the graphics of one canvas in drawing order; on a world-space canvas the matrices
    /// map to world units.
    /// </summary>
    public static void CollectDrawList(Canvas canvas, List<UIDrawItem> into)
    {
        if (!canvas.IsActiveAndEnabled) return;
        var top = canvas.RenderMode == RenderMode.ScreenOverlay ? canvas.CanvasToScreen : canvas.Transform.LocalToWorldMatrix;
        CollectTree(canvas.Transform, canvas.RectTransform.Rect, top, 1f, into);
    }

    /// <summary>Appends the active top-level world-space canvases.</summary>
    public void CollectWorldCanvases(List<Canvas> into)
    {
        foreach (var c in canvases)
            if (c.RenderMode == RenderMode.WorldSpace && c.IsActiveAndEnabled && c.IsRootCanvas) into.Add(c);
    }

    private void RefreshSorted()
    {
        sorted.Clear();
        foreach (var c in canvases)
        {
            if (!c.IsActiveAndEnabled || c.RenderMode != RenderMode.ScreenOverlay || !c.IsRootCanvas) continue;
            // Insertion keeps equal sorting orders in registration order without a comparer allocation.
            int at = sorted.Count;
            while (at > 0 && sorted[at - 1].SortingOrder > c.SortingOrder) at--;
            sorted.Insert(at, c);
        }
    }

    // Reverse drawing order: last child first, each subtree before its own parent.
    private static SceneObject? RaycastTree(Transform t, Rect rect, Matrix4x4 toScreen, Vector2 point, bool blocked)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy) return null;
        UiParts(o, out var canvas, out var group, out var g);
        if (canvas is { Enabled: false }) return null;
        if (group is not null) blocked = (!group.IgnoreParentGroups && blocked) || !group.BlocksRaycasts;
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i);
            // A hidden subtree answers nothing, so its space is not worth working out.
            if (!child.SceneObject.ActiveInHierarchy) continue;
            ChildSpace(child, rect, toScreen, out var childRect, out var childToScreen);
            var hit = RaycastTree(child, childRect, childToScreen, point, blocked);
            if (hit is not null) return hit;
        }
        if (blocked) return null;
        if (g is null || !g.RaycastTarget || !g.IsActiveAndEnabled) return null;
        if (ClearlyOutside(rect, toScreen, point)) return null;
        if (!Matrix4x4.Invert(toScreen, out var inv)) return null;
        var local = Vector3.Transform(new Vector3(point, 0f), inv);
        return rect.Contains(new Vector2(local.X, local.Y)) ? o : null;
    }

    // Most targets are nowhere near the pointer, and the inverse is the dear part of the test. For a
    // matrix that keeps the screen plane (no turn out of it), the rect's corners bound where it can
    // be hit; a point well outside their box (a pixel and more, far beyond rounding) misses, as the
    // inverse would say. Anything else takes the inverse.
    private static bool ClearlyOutside(Rect rect, in Matrix4x4 m, Vector2 point)
    {
        if (m.M13 != 0f || m.M23 != 0f || m.M31 != 0f || m.M32 != 0f || m.M14 != 0f || m.M24 != 0f || m.M34 != 0f || m.M44 != 1f)
            return false;
        var a = Corner(m, rect.X, rect.Y);
        var b = Corner(m, rect.X + rect.Width, rect.Y);
        var c = Corner(m, rect.X, rect.Y + rect.Height);
        var d = Corner(m, rect.X + rect.Width, rect.Y + rect.Height);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        if (!float.IsFinite(lo.X) || !float.IsFinite(lo.Y) || !float.IsFinite(hi.X) || !float.IsFinite(hi.Y)) return false;
        float margin = 1f + 1e-3f * (MathF.Abs(point.X) + MathF.Abs(point.Y) + (hi.X - lo.X) + (hi.Y - lo.Y) + MathF.Abs(lo.X) + MathF.Abs(lo.Y));
        return point.X < lo.X - margin || point.X > hi.X + margin || point.Y < lo.Y - margin || point.Y > hi.Y + margin;
    }

    private static Vector2 Corner(in Matrix4x4 m, float x, float y) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);

    private static void CollectTree(Transform t, Rect rect, Matrix4x4 matrix, float alpha, List<UIDrawItem> into)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy) return;
        UiParts(o, out var canvas, out var group, out var g);
        if (canvas is { Enabled: false }) return; // a switched-off canvas hides its whole tree
        if (group is not null) alpha = (group.IgnoreParentGroups ? 1f : alpha) * group.Alpha;
        if (g is not null && g.IsActiveAndEnabled)
        {
            var c = g.TintedColor;
            into.Add(new UIDrawItem(g, matrix, rect, c with { A = c.A * alpha }));
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.SceneObject.ActiveInHierarchy) continue;
            ChildSpace(child, rect, matrix, out var childRect, out var childMatrix);
            CollectTree(child, childRect, childMatrix, alpha, into);
        }
    }

    // The first live canvas, group and graphic of an object, as GetComponent finds each, in one
    // pass over its components: the hit test and the draw list visit every shown node each frame.
    private static void UiParts(SceneObject o, out Canvas? canvas, out CanvasGroup? group, out Graphic? graphic)
    {
        canvas = null;
        group = null;
        graphic = null;
        var list = o.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            if (canvas is null && c is Canvas cv) canvas = cv;
            else if (group is null && c is CanvasGroup cg) group = cg;
            else if (graphic is null && c is Graphic gr) graphic = gr;
        }
    }

    // GetComponent<RectTransform>, as a loop over a sealed type: the walks ask it of every shown node
    // each frame, and the generic lookup goes through a cast helper.
    private static RectTransform? RectOf(SceneObject o)
    {
        var list = o.ComponentList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is RectTransform r && !r.IsDestroyed) return r;
        return null;
    }

    /// <summary>The child's rect and matrix; an object without a rect passes its parent's through.</summary>
    private static void ChildSpace(Transform child, Rect parentRect, Matrix4x4 parentMatrix, out Rect rect, out Matrix4x4 matrix)
    {
        var r = RectOf(child.SceneObject);
        if (r is null)
        {
            rect = parentRect;
            matrix = parentMatrix;
            return;
        }
        rect = r.RectIn(parentRect);
        matrix = r.LocalMatrixIn(parentRect) * parentMatrix;
    }
}
