/*
 * Adds one bass note into a buffer that may already hold other notes, running from start through
 * the hold and the envelope's release, or until the buffer ends.
 */
namespace Frostline.Game.Content;

/// <summary>Plucky synth bass: saw plus sub sine through a low-pass whose cutoff snaps shut after each attack.</summary>
internal readonly struct BassVoice(Envelope envelope, float cutoffHz, float pluckHz) : IVoice
{
    public void Render(float[] buffer, int start, int holdSamples, float hz, float velocity)
    {
        // Next changes the envelope, so each call steps its own copy and every note begins at the
        // attack.
        var env = envelope;
        int end = Math.Min(buffer.Length, start + holdSamples + env.ReleaseSamples);
        var saw = new Phasor(hz);
        var sub = new SineOsc(hz);
        var lp1 = new OnePole(cutoffHz + pluckHz);
        var lp2 = new OnePole(cutoffHz + pluckHz);
        float pluck = 1f, pluckDecay = Envelope.DecayPerSample(0.07f);
        for (int i = start; i < end; i++)
        {
            // Read before the decay step, so the first sample gets the full cutoffHz + pluckHz;
            // after 0.07 s about 37% of pluckHz is left.
            float cutoff = cutoffHz + pluckHz * pluck;
            pluck *= pluckDecay;
            lp1.SetCutoff(cutoff);
            lp2.SetCutoff(cutoff);
            float raw = Oscillators.Saw(saw.Phase, saw.Increment);
            saw.Advance();
            float tone = lp2.LowPass(lp1.LowPass(raw)) * 0.6f + sub.Next() * 0.6f;
            buffer[i] += velocity * env.Next(i - start < holdSamples) * tone;
        }
    }
}
