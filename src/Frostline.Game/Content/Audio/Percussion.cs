namespace Frostline.Game.Content;

/// <summary>The two ingredients of every drum and impact: a pitch-swept sine thump and a filtered noise burst.</summary>
internal static class Percussion
{
    static readonly int AttackSamples = Envelope.Samples(0.001f);

    /// <summary>Adds a sine that glides from <paramref name="fromHz"/> down to <paramref name="toHz"/> while it decays.</summary>
    public static void Thump(float[] buffer, int start, float seconds, float fromHz, float toHz,
        float sweepSeconds, float decaySeconds, float gain)
    {
        int n = Envelope.Samples(seconds);
        int end = Math.Min(buffer.Length, start + n);
        int tail = Math.Max(1, n / 5);
        float sweep = 1f, sweepDecay = Envelope.DecayPerSample(sweepSeconds);
        float amp = 1f, ampDecay = Envelope.DecayPerSample(decaySeconds);
        double phase = 0;
        for (int i = start; i < end; i++)
        {
            float hz = toHz + (fromHz - toHz) * sweep;
            sweep *= sweepDecay;
            phase += hz / (double)SoundSynth.SampleRate;
            if (phase >= 1.0) phase -= 1.0;
            float edge = Envelope.Edges(i - start, n, AttackSamples, tail);
            buffer[i] += gain * amp * edge * Oscillators.Sine(phase);
            amp *= ampDecay;
        }
    }

    /// <summary>
    /// Adds decaying noise band-limited between <paramref name="lowHz"/> and <paramref name="highHz"/>
    /// (a low edge of 0 leaves it a plain low-pass).
    /// </summary>
    public static void NoiseBurst(float[] buffer, int start, float seconds, float lowHz, float highHz,
        float decaySeconds, float gain, uint seed)
    {
        int n = Envelope.Samples(seconds);
        int end = Math.Min(buffer.Length, start + n);
        int tail = Math.Max(1, n / 5);
        var noise = new Noise(seed);
        var high = new OnePole(highHz);
        var low = new OnePole(Math.Max(lowHz, 1f));
        float amp = 1f, ampDecay = Envelope.DecayPerSample(decaySeconds);
        for (int i = start; i < end; i++)
        {
            float x = high.LowPass(noise.Next());
            float band = lowHz > 0f ? x - low.LowPass(x) : x;
            float edge = Envelope.Edges(i - start, n, AttackSamples, tail);
            buffer[i] += gain * amp * edge * band;
            amp *= ampDecay;
        }
    }
}
