using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Tweens of a transform. Each moves from wherever the property is when the tween starts (after
/// its delay) to the given value; the from-to forms set the start value at once.
/// </summary>
public static class TransformTweens
{
    public static Tween DoMove(this Transform t, Vector3 to, float duration) => Tweens.Start(TweenKind.Position, t, V(to), duration);

    public static Tween DoLocalMove(this Transform t, Vector3 to, float duration) => Tweens.Start(TweenKind.LocalPosition, t, V(to), duration);

    /// <summary>Moves one local axis only; the others stay free for other tweens.</summary>
    public static Tween DoLocalMoveX(this Transform t, float to, float duration) => Tweens.Start(TweenKind.LocalX, t, S(to), duration);

    public static Tween DoLocalMoveY(this Transform t, float to, float duration) => Tweens.Start(TweenKind.LocalY, t, S(to), duration);

    public static Tween DoScale(this Transform t, Vector3 to, float duration) => Tweens.Start(TweenKind.LocalScale, t, V(to), duration);

    /// <summary>Uniform scale on all three axes.</summary>
    public static Tween DoScale(this Transform t, float to, float duration) => DoScale(t, new Vector3(to), duration);

    /// <summary>Sets the local scale to <paramref name="from"/> now and tweens it to <paramref name="to"/>.</summary>
    public static Tween DoScale(this Transform t, Vector3 from, Vector3 to, float duration) =>
        Tweens.StartFrom(TweenKind.LocalScale, t, V(from), V(to), duration);

    /// <summary>
    /// A pop: the scale swings around its start value by up to <paramref name="punch"/>,
    /// <paramref name="vibrato"/> times, dying away to the start value. Linear unless eased.
    /// <paramref name="elasticity"/> (0..1) is how far it swings back below the start.
    /// </summary>
    public static Tween DoPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var tween = Tweens.Start(TweenKind.PunchScale, t, V(punch), duration).SetEase(Ease.Linear);
        var slot = tween.Slot!;
        slot.Vibrato = Math.Max(1, vibrato);
        slot.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return tween;
    }

    public static Tween DoLocalRotate(this Transform t, Vector3 toEuler, float duration) => Tweens.Start(TweenKind.LocalRotation, t, V(toEuler), duration);

    private static Vector4 V(Vector3 v) => new(v.X, v.Y, v.Z, 0f);
    private static Vector4 S(float x) => new(x, 0f, 0f, 0f);
}
