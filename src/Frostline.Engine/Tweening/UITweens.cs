using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Tweens of UI elements. A rect's transform tweens (scale, local move) belong to the same target
/// as its anchored-position tweens, so stopping the tweens of the rect stops them all.
/// </summary>
public static class UITweens
{
    public static Tween DoAnchorPos(this RectTransform r, Vector2 to, float duration) =>
        Tweens.Start(TweenKind.AnchoredPosition, r, new Vector4(to, 0f, 0f), duration);

    public static Tween DoAnchorPosX(this RectTransform r, float to, float duration) =>
        Tweens.Start(TweenKind.AnchoredX, r, new Vector4(to, 0f, 0f, 0f), duration);

    public static Tween DoAnchorPosY(this RectTransform r, float to, float duration) =>
        Tweens.Start(TweenKind.AnchoredY, r, new Vector4(to, 0f, 0f, 0f), duration);

    public static Tween DoScale(this RectTransform r, Vector3 to, float duration) => r.Transform.DoScale(to, duration);

    public static Tween DoScale(this RectTransform r, float to, float duration) => r.Transform.DoScale(to, duration);

    public static Tween DoScale(this RectTransform r, Vector3 from, Vector3 to, float duration) => r.Transform.DoScale(from, to, duration);

    public static Tween DoPunchScale(this RectTransform r, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        r.Transform.DoPunchScale(punch, duration, vibrato, elasticity);

    public static Tween DoLocalMoveX(this RectTransform r, float to, float duration) => r.Transform.DoLocalMoveX(to, duration);

    public static Tween DoLocalMoveY(this RectTransform r, float to, float duration) => r.Transform.DoLocalMoveY(to, duration);

    /// <summary>Fades a whole subtree.</summary>
    public static Tween DoFade(this CanvasGroup g, float to, float duration) =>
        Tweens.Start(TweenKind.GroupAlpha, g, new Vector4(to, 0f, 0f, 0f), duration);

    /// <summary>Fades an image or a label, leaving its colour as it is.</summary>
    public static Tween DoFade(this Graphic g, float to, float duration) =>
        Tweens.Start(TweenKind.GraphicAlpha, g, new Vector4(to, 0f, 0f, 0f), duration);

    /// <summary>Tweens all four channels, alpha included.</summary>
    public static Tween DoColor(this Graphic g, Color to, float duration) =>
        Tweens.Start(TweenKind.GraphicColor, g, new Vector4(to.R, to.G, to.B, to.A), duration);

    public static Tween DoFillAmount(this Image image, float to, float duration) =>
        Tweens.Start(TweenKind.FillAmount, image, new Vector4(to, 0f, 0f, 0f), duration);
}
