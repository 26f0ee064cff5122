/*
 * Adds one pad note to the buffer: averaged saws pass through two filters, then an unfiltered sine
 * at the exact pitch joins before the envelope is applied.
 */
namespace Frostline.Game.Content;

/// <summary>Soft string pad: two detuned saws, darkened by a two-pole low-pass, over a sine for body.</summary>
internal readonly struct PadVoice(Envelope envelope, float cutoffHz, float detuneCents) : IVoice
{
    public void Render(float[] buffer, int start, int holdSamples, float hz, float velocity)
    {
        var env = envelope;
        int end = Math.Min(buffer.Length, start + holdSamples + env.ReleaseSamples);
        float spread = Oscillators.Cents(detuneCents);
        var a = new Phasor(hz * spread);
        // The offset start keeps the two saws from jumping together on the first cycle.
        var b = new Phasor(hz / spread, 0.37);
        var body = new SineOsc(hz);
        var lp1 = new OnePole(cutoffHz);
        // A second instance is needed because each filter remembers its own last output.
        var lp2 = new OnePole(cutoffHz);
        for (int i = start; i < end; i++)
        {
            float saws = 0.5f * (Oscillators.Saw(a.Phase, a.Increment) + Oscillators.Saw(b.Phase, b.Increment));
            a.Advance();
            b.Advance();
            float tone = lp2.LowPass(lp1.LowPass(saws)) + 0.6f * body.Next();
            buffer[i] += velocity * env.Next(i - start < holdSamples) * tone;
        }
    }
}
