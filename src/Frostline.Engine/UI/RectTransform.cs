using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Places a UI element inside its parent's rect by anchors, pivot, anchored position and size
/// (see <see cref="RectLayout"/>). Scale, rotation, parent and sibling order come from the object's
/// <see cref="Transform"/>; its local position is an extra offset on top of the anchored place
/// (zero unless something slides the element), so panels can slide while their layout still
/// follows the window.
/// </summary>
public sealed partial class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get => anchorMin; set => anchorMin = value; }
    public Vector2 AnchorMax { get => anchorMax; set => anchorMax = value; }
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the pivot-weighted point between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the distance between the anchors (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The enclosing rect, or null at the top of a canvas.</summary>
    public RectTransform? Parent
    {
        get
        {
            var p = Transform.Parent;
            return p is null ? null : p.SceneObject.GetComponent<RectTransform>();
        }
    }

    /// <summary>The rect in its own local space (pivot at the origin), in canvas units.</summary>
    public Rect Rect
    {
        get
        {
            var parent = Parent;
            if (parent is not null) return RectIn(parent.Rect);
            var canvas = SceneObject.GetComponent<Canvas>();
            // A screen canvas always has its origin at the view's centre.
            return canvas is not null && canvas.RenderMode == RenderMode.ScreenOverlay
                ? RectLayout.LocalRect(canvas.OverlaySize, new Vector2(0.5f, 0.5f))
                : RectLayout.LocalRect(SizeDelta, Pivot);
        }
    }

    /// <summary>Sets both anchors; equal anchors pin a point, different ones stretch.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
    }

    /// <summary>Fills the parent exactly.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>Maps this rect's local space into its parent's rect space (identity at the top of a canvas).</summary>
    internal Matrix4x4 LocalMatrix => Parent is { } parent ? LocalMatrixIn(parent.Rect) : Matrix4x4.Identity;

    /// <summary>This rect's own rect, given its parent's.</summary>
    internal Rect RectIn(Rect parentRect) =>
        RectLayout.LocalRect(RectLayout.Size(parentRect, anchorMin, anchorMax, SizeDelta), Pivot);

    /// <summary>Maps this rect's local space into a parent rect's space.</summary>
    internal Matrix4x4 LocalMatrixIn(Rect parentRect)
    {
        var at = RectLayout.PivotPosition(parentRect, anchorMin, anchorMax, Pivot, AnchoredPosition);
        var t = Transform;
        var offset = t.LocalPosition;
        // Most of a screen neither turns nor scales; the product of the two identities with the
        // translation is the translation, each entry a sum with +0 (so a -0 comes out +0).
        if (IsIdentity(t.LocalScale, t.LocalRotation))
            return Matrix4x4.CreateTranslation(0f + (at.X + offset.X), 0f + (at.Y + offset.Y), 0f + offset.Z);
        return Matrix4x4.CreateScale(t.LocalScale)
             * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
             * Matrix4x4.CreateTranslation(at.X + offset.X, at.Y + offset.Y, offset.Z);
    }

    // Bit for bit, so a -0 in the rotation (which can carry through the product) takes the full path.
    private static bool IsIdentity(Vector3 scale, Quaternion rotation) =>
        BitConverter.SingleToInt32Bits(scale.X) == One && BitConverter.SingleToInt32Bits(scale.Y) == One
        && BitConverter.SingleToInt32Bits(scale.Z) == One && BitConverter.SingleToInt32Bits(rotation.X) == 0
        && BitConverter.SingleToInt32Bits(rotation.Y) == 0 && BitConverter.SingleToInt32Bits(rotation.Z) == 0
        && BitConverter.SingleToInt32Bits(rotation.W) == One;

    private static readonly int One = BitConverter.SingleToInt32Bits(1f);

    /// <summary>Maps this rect's local space into the space of the canvas at the top of its tree.</summary>
    public Matrix4x4 CanvasMatrix
    {
        get
        {
            var m = Matrix4x4.Identity;
            for (var r = this; r is not null; r = r.Parent) m *= r.LocalMatrix;
            return m;
        }
    }

    /// <summary>The rect at the top of this element's tree.</summary>
    public RectTransform Top
    {
        get
        {
            var r = this;
            while (r.Parent is { } p) r = p;
            return r;
        }
    }

    /// <summary>The canvas this element is drawn on: the one at the top of its tree, if any.</summary>
    public Canvas? RootCanvas => Top.SceneObject.GetComponent<Canvas>();
}
