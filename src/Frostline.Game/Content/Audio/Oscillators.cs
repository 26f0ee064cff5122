/*
 * Turns a phase into a sample, without state of its own; the caller advances the phase and passes
 * the same per-sample increment to the shapes with jumps.
 */
namespace Frostline.Game.Content;

/// <summary>Wave shapes over a phase in [0, 1), plus pitch helpers.</summary>
internal static class Oscillators
{
    public const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// Note 69 is 440 Hz and 12 notes double it, so 81 gives 880.
    /// </summary>
    public static float MidiToHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    public static float Cents(float cents) => MathF.Pow(2f, cents / 1200f);

    public static float Sine(double phase) => MathF.Sin(TwoPi * (float)phase);

    public static float Triangle(double phase)
    {
        float p = (float)phase;
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    // The naive ramp aliases into a harsh buzz on high notes; PolyBLEP rounds off the jump.
    public static float Saw(double phase, double increment)
    {
        float p = (float)phase;
        return 2f * p - 1f - PolyBlep(p, (float)increment);
    }

    public static float Square(double phase, double increment)
    {
        float p = (float)phase, dt = (float)increment;
        // Shifts the falling edge at 0.5 to phase 0, where PolyBlep expects a jump.
        float half = p + 0.5f;
        if (half >= 1f) half -= 1f;
        return (p < 0.5f ? 1f : -1f) + PolyBlep(p, dt) - PolyBlep(half, dt);
    }

    /// <summary>
    /// Nonzero only within one increment of the wrap: near 1 it rises to 1, at 0 it is -1, so the
    /// saw meets at 0 from both sides.
    /// </summary>
    static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
