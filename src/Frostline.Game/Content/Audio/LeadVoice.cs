/*
 * Adds one lead note to the buffer by averaging two square waves, filtering them and shaping the
 * result with the envelope.
 */
namespace Frostline.Game.Content;

/// <summary>Arpeggio lead: two detuned soft squares, low-passed so fast runs stay easy on the ear.</summary>
internal readonly struct LeadVoice(Envelope envelope, float cutoffHz, float detuneCents) : IVoice
{
    public void Render(float[] buffer, int start, int holdSamples, float hz, float velocity)
    {
        var env = envelope;
        int end = Math.Min(buffer.Length, start + holdSamples + env.ReleaseSamples);
        float spread = Oscillators.Cents(detuneCents);
        // Multiplying one pitch and dividing the other puts them twice detuneCents apart, so 9
        // gives 18 cents.
        var a = new Phasor(hz * spread);
        // Starting half a cycle later makes the squares begin in opposition.
        var b = new Phasor(hz / spread, 0.5);
        var lp = new OnePole(cutoffHz);
        for (int i = start; i < end; i++)
        {
            float raw = 0.5f * (Oscillators.Square(a.Phase, a.Increment) + Oscillators.Square(b.Phase, b.Increment));
            a.Advance();
            b.Advance();
            buffer[i] += velocity * env.Next(i - start < holdSamples) * lp.LowPass(raw);
        }
    }
}
