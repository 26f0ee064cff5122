using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Anchor layout of one rect inside its parent's rect. The anchors pick two points of the parent
/// (min and max, as fractions of its size); the rect spans the distance between them plus
/// <c>sizeDelta</c>, and its pivot sits at the pivot-weighted point between the anchors plus
/// <c>anchoredPosition</c>. The rect itself is expressed around its own pivot.
/// </summary>
public static class RectLayout
{
    /// <summary>The rect's size in its parent's units.</summary>
    public static Vector2 Size(Rect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta) =>
        (anchorMax - anchorMin) * parent.Size + sizeDelta;

    /// <summary>Where the rect's pivot lands in the parent's local space.</summary>
    public static Vector2 PivotPosition(Rect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition)
    {
        var lo = parent.PointAt(anchorMin);
        var hi = parent.PointAt(anchorMax);
        return lo + (hi - lo) * pivot + anchoredPosition;
    }

    /// <summary>The rect in its own local space, pivot at the origin.</summary>
    public static Rect LocalRect(Vector2 size, Vector2 pivot) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The rect in its parent's local space (ignoring the rect's own scale and rotation).</summary>
    public static Rect InParent(Rect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var size = Size(parent, anchorMin, anchorMax, sizeDelta);
        var at = PivotPosition(parent, anchorMin, anchorMax, pivot, anchoredPosition);
        var local = LocalRect(size, pivot);
        return new Rect(at.X + local.X, at.Y + local.Y, size.X, size.Y);
    }
}
