/*
 * Links each tween kind to the property it animates. When a tween begins, the runner calls Read,
 * unless a start value was given, and then Prepare; after that Apply eases the progress, blends
 * From and To and writes the result. Single numbers travel in X, while Float and Int go out
 * through their setters. Each kind casts Subject to one fixed type, so whoever starts a tween must
 * pair the two correctly.
 */
using System.Numerics;

namespace Frostline.Engine;

/// <summary>Reads and writes the property behind each tween kind, as a vector of up to four floats.</summary>
internal static class TweenValues
{
    public static Vector4 Read(TweenSlot s)
    {
        switch (s.Kind)
        {
            case TweenKind.Position: return V(((Transform)s.Subject!).Position);
            case TweenKind.LocalPosition: return V(((Transform)s.Subject!).LocalPosition);
            case TweenKind.LocalX: return new Vector4(((Transform)s.Subject!).LocalPosition.X, 0f, 0f, 0f);
            case TweenKind.LocalY: return new Vector4(((Transform)s.Subject!).LocalPosition.Y, 0f, 0f, 0f);
            case TweenKind.LocalZ: return new Vector4(((Transform)s.Subject!).LocalPosition.Z, 0f, 0f, 0f);
            case TweenKind.LocalScale:
            // For a punch this is the scale to swing around; To holds the size of the swing, not a
            // target.
            case TweenKind.PunchScale: return V(((Transform)s.Subject!).LocalScale);
            case TweenKind.Rotation: return V(((Transform)s.Subject!).EulerAngles);
            case TweenKind.LocalRotation: return V(((Transform)s.Subject!).LocalEulerAngles);
            case TweenKind.AnchoredPosition:
                var a = ((RectTransform)s.Subject!).AnchoredPosition;
                return new Vector4(a.X, a.Y, 0f, 0f);
            case TweenKind.AnchoredX: return new Vector4(((RectTransform)s.Subject!).AnchoredPosition.X, 0f, 0f, 0f);
            case TweenKind.AnchoredY: return new Vector4(((RectTransform)s.Subject!).AnchoredPosition.Y, 0f, 0f, 0f);
            case TweenKind.GroupAlpha: return new Vector4(((CanvasGroup)s.Subject!).Alpha, 0f, 0f, 0f);
            case TweenKind.GraphicAlpha: return new Vector4(((Graphic)s.Subject!).Color.A, 0f, 0f, 0f);
            case TweenKind.GraphicColor:
                var c = ((Graphic)s.Subject!).Color;
                return new Vector4(c.R, c.G, c.B, c.A);
            case TweenKind.FillAmount: return new Vector4(((Image)s.Subject!).FillAmount, 0f, 0f, 0f);
            // Float and Int have no property to read back; both set HasFrom when created, so Begin
            // skips this call.
            default: return s.From;
        }
    }

    /// <summary>Fixes up the end value once the start value is known.</summary>
    public static void Prepare(TweenSlot s)
    {
        switch (s.Kind)
        {
            // From 350 to 10 degrees, To becomes 370, so the plain blend in Apply passes through
            // 360 instead of turning back through 180.
            case TweenKind.Rotation:
            case TweenKind.LocalRotation:
                // Turn the short way round on each axis.
                s.To = new Vector4(
                    s.From.X + DeltaAngle(s.From.X, s.To.X),
                    s.From.Y + DeltaAngle(s.From.Y, s.To.Y),
                    s.From.Z + DeltaAngle(s.From.Z, s.To.Z), 0f);
                break;
        }
    }

    /// <summary>Writes the value at normalised time <paramref name="p"/> of the current loop.</summary>
    public static void Apply(TweenSlot s, float p)
    {
        float e = Easing.Evaluate(s.Ease, p);
        // Lerp does not clamp, so back and elastic curves, whose e leaves 0..1, carry the value
        // past From or To.
        var v = Vector4.Lerp(s.From, s.To, e);
        switch (s.Kind)
        {
            case TweenKind.Float: s.FloatSetter!(v.X); break;
            // Works from e and the int fields, because a float cannot hold every whole number
            // above 16,777,216.
            case TweenKind.Int: s.IntSetter!(IntAt(s, e)); break;
            case TweenKind.Position: ((Transform)s.Subject!).Position = V3(v); break;
            case TweenKind.LocalPosition: ((Transform)s.Subject!).LocalPosition = V3(v); break;
            // Single-axis moves touch only their axis, so an X and a Y tween can run side by side.
            case TweenKind.LocalX: SetLocalAxis((Transform)s.Subject!, 0, v.X); break;
            case TweenKind.LocalY: SetLocalAxis((Transform)s.Subject!, 1, v.X); break;
            case TweenKind.LocalZ: SetLocalAxis((Transform)s.Subject!, 2, v.X); break;
            case TweenKind.LocalScale: ((Transform)s.Subject!).LocalScale = V3(v); break;
            case TweenKind.PunchScale: ((Transform)s.Subject!).LocalScale = V3(s.From) + V3(s.To) * Punch(s, e); break;
            case TweenKind.Rotation: ((Transform)s.Subject!).EulerAngles = V3(v); break;
            case TweenKind.LocalRotation: ((Transform)s.Subject!).LocalEulerAngles = V3(v); break;
            case TweenKind.AnchoredPosition: ((RectTransform)s.Subject!).AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenKind.AnchoredX:
                var rx = (RectTransform)s.Subject!;
                // Y is taken as it stands now, not from the tween's start, so a Y tween on the
                // same rect keeps its progress.
                rx.AnchoredPosition = rx.AnchoredPosition with { X = v.X };
                break;
            case TweenKind.AnchoredY:
                var ry = (RectTransform)s.Subject!;
                ry.AnchoredPosition = ry.AnchoredPosition with { Y = v.X };
                break;
            case TweenKind.GroupAlpha: ((CanvasGroup)s.Subject!).Alpha = v.X; break;
            case TweenKind.GraphicAlpha:
                var g = (Graphic)s.Subject!;
                g.Color = g.Color with { A = v.X };
                break;
            case TweenKind.GraphicColor: ((Graphic)s.Subject!).Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenKind.FillAmount: ((Image)s.Subject!).FillAmount = v.X; break;
        }
    }

    private static void SetLocalAxis(Transform t, int axis, float value)
    {
        // Read afresh on each write so the other two axes keep what anything else has just set.
        var p = t.LocalPosition;
        if (axis == 0) p.X = value;
        else if (axis == 1) p.Y = value;
        else p.Z = value;
        t.LocalPosition = p;
    }

    private static int IntAt(TweenSlot s, float e)
    {
        // Easing returns exactly 1 at the end of a loop, so the last value is IntTo with no
        // rounding.
        if (e == 1f) return s.IntTo;
        // Counting 0 to 10 at e 0.37 gives 3.7 and so 3; counting to -10 gives -3.
        return (int)Math.Truncate(s.IntFrom + (double)(s.IntTo - s.IntFrom) * e);
    }

    // A sine that swings Vibrato times over the tween and dies away to nothing at the end;
    // Elasticity scales the swing back past the start value.
    private static float Punch(TweenSlot s, float t)
    {
        // An ease such as OutBack can push t past 1, where 1 - t would turn negative and flip the
        // swing.
        if (t >= 1f) return 0f;
        // With Vibrato 2, t 0.125 is the first peak: a wave of 1 times 0.875. At t 0.375 the wave
        // is -1; Elasticity 0.5 halves it and the fade of 0.625 leaves -0.3125.
        float wave = MathF.Sin(t * s.Vibrato * 2f * MathF.PI);
        if (wave < 0f) wave *= s.Elasticity;
        return wave * (1f - t);
    }

    private static float DeltaAngle(float from, float to)
    {
        // The remainder keeps the sign of to - from, so it lies between -360 and 360 and needs a
        // correction on either side. From 350 to 10 gives -340, then 20; from 10 to 350 gives 340,
        // then -20. A half turn keeps its sign.
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    private static Vector4 V(Vector3 v) => new(v.X, v.Y, v.Z, 0f);
    private static Vector3 V3(Vector4 v) => new(v.X, v.Y, v.Z);
}
