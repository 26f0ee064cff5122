/*
 * Smooths a signal by moving the stored output a fixed fraction towards each input, so every
 * signal needs its own instance.
 */
namespace Frostline.Game.Content;

/// <summary>One-pole low-pass; chain two for a gentler 12 dB slope.</summary>
internal struct OnePole
{
    float a;
    float y;

    public OnePole(float cutoffHz) => a = Coefficient(cutoffHz);

    public void SetCutoff(float cutoffHz) => a = Coefficient(cutoffHz);

    public float LowPass(float x)
    {
        y += a * (x - y);
        return y;
    }

    /// <summary>
    /// Cutoffs below 1 Hz count as 1.
    /// </summary>
    public static float Coefficient(float cutoffHz) =>
        1f - MathF.Exp(-Oscillators.TwoPi * MathF.Max(cutoffHz, 1f) / SoundSynth.SampleRate);
}
