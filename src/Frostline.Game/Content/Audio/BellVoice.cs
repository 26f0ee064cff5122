namespace Frostline.Game.Content;

/// <summary>
/// Celesta-like bell: a fundamental with a slightly detuned twin for shimmer, and upper partials
/// (one inharmonic) that die away faster than the body of the note.
/// </summary>
internal readonly struct BellVoice(Envelope envelope, float partialDecaySeconds) : IVoice
{
    public void Render(float[] buffer, int start, int holdSamples, float hz, float velocity)
    {
        var env = envelope;
        int end = Math.Min(buffer.Length, start + holdSamples + env.ReleaseSamples);
        var fundamental = new SineOsc(hz);
        var twin = new SineOsc(hz * Oscillators.Cents(4f), 0.25f);
        var octave = new SineOsc(hz * 2f);
        var metal = new SineOsc(hz * 2.76f);
        float upper = 1f, upperDecay = Envelope.DecayPerSample(partialDecaySeconds);
        for (int i = start; i < end; i++)
        {
            float tone = 0.7f * fundamental.Next() + 0.3f * twin.Next()
                + upper * (0.35f * octave.Next() + 0.15f * metal.Next());
            upper *= upperDecay;
            buffer[i] += velocity * env.Next(i - start < holdSamples) * tone;
        }
    }
}
