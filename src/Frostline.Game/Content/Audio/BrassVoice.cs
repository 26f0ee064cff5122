/*
 * Adds one brass note into the buffer, sample by sample. The envelope is stepped first because its
 * level sets both the filter cutoff and the loudness; the vibrato then bends both saws before they
 * are mixed and filtered. Oscillators, filters and the envelope copy are local to the call, so no
 * note inherits state from another.
 */
namespace Frostline.Game.Content;

/// <summary>
/// Brass-like voice for the jingles: detuned saws whose brightness follows the envelope (so notes
/// "blare" then mellow) and a vibrato that fades in once the note has settled.
/// </summary>
internal readonly struct BrassVoice(Envelope envelope, float brightHz, float vibratoDepth) : IVoice
{
    const float BaseCutoffHz = 350f;
    const float VibratoHz = 5.5f;

    public void Render(float[] buffer, int start, int holdSamples, float hz, float velocity)
    {
        var env = envelope;
        int end = Math.Min(buffer.Length, start + holdSamples + env.ReleaseSamples);
        // One saw sits 6 cents above hz and the other 6 below, which keeps the pair centred on the
        // note.
        float spread = Oscillators.Cents(6f);
        var a = new Phasor(hz * spread);
        var b = new Phasor(hz / spread, 0.3);
        var vibrato = new SineOsc(VibratoHz);
        var lp1 = new OnePole(BaseCutoffHz);
        var lp2 = new OnePole(BaseCutoffHz);
        int vibratoRamp = Envelope.Samples(0.25f);
        for (int i = start; i < end; i++)
        {
            int t = i - start;
            float level = env.Next(t < holdSamples);
            // Climbs from 0 to vibratoDepth over 0.25 s: half depth at 0.125 s, then capped by the
            // Min.
            float depth = vibratoDepth * MathF.Min(1f, (float)t / vibratoRamp);
            float bend = 1f + depth * vibrato.Next();
            a.SetHz(hz * spread * bend);
            b.SetHz(hz / spread * bend);
            lp1.SetCutoff(BaseCutoffHz + brightHz * level);
            lp2.SetCutoff(BaseCutoffHz + brightHz * level);
            float raw = 0.5f * (Oscillators.Saw(a.Phase, a.Increment) + Oscillators.Saw(b.Phase, b.Increment));
            a.Advance();
            b.Advance();
            buffer[i] += velocity * level * lp2.LowPass(lp1.LowPass(raw));
        }
    }
}
