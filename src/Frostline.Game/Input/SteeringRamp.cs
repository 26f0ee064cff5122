namespace Frostline.Game;

/// <summary>
/// Turns a held left / right into a smooth lateral value: it climbs while a direction is held and
/// eases back when let go, so a tap is a small nudge and a hold a full lean. Both held cancel.
/// </summary>
public struct SteeringRamp
{
    /// <summary>Seconds from rest to full lean while held.</summary>
    public const float RiseSeconds = 0.1f;

    /// <summary>Seconds from full lean back to rest once released.</summary>
    public const float FallSeconds = 0.15f;

    public float Value { get; private set; }

    /// <summary>Moves toward the held direction (-1, 0 or 1) and returns the value in -1..1.</summary>
    public float Step(bool left, bool right, float dt)
    {
        float target = (right ? 1f : 0f) - (left ? 1f : 0f);
        if (!(dt > 0f)) return Value;
        // Heading away from zero climbs at the rise rate; heading back (or across) eases at the fall rate.
        bool rising = target != 0f && (Value == 0f || MathF.Sign(target) == MathF.Sign(Value)) && MathF.Abs(target) > MathF.Abs(Value);
        float rate = dt / (rising ? RiseSeconds : FallSeconds);
        float delta = target - Value;
        Value = MathF.Abs(delta) <= rate ? target : Value + MathF.Sign(delta) * rate;
        return Value;
    }

    public void Reset() => Value = 0f;
}
