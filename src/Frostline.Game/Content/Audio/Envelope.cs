namespace Frostline.Game.Content;

/// <summary>
/// ADSR stepped one sample at a time: linear attack from silence, exponential decay towards the
/// sustain level, and a linear release that reaches exactly zero so notes never end on a click.
/// </summary>
internal struct Envelope
{
    readonly int attack;
    readonly float decay;
    readonly float sustain;
    readonly int release;
    float level;
    float releaseStep;
    int held;
    bool releasing;

    public Envelope(float attackSeconds, float decaySeconds, float sustain, float releaseSeconds)
    {
        attack = Samples(attackSeconds);
        decay = DecayPerSample(decaySeconds);
        this.sustain = sustain;
        release = Math.Max(1, Samples(releaseSeconds));
        level = attack == 0 ? 1f : 0f;
        releaseStep = 0f;
        held = 0;
        releasing = false;
    }

    public readonly int ReleaseSamples => release;

    public float Next(bool isHeld)
    {
        if (isHeld && !releasing)
        {
            level = held < attack ? (float)held / attack : sustain + (level - sustain) * decay;
            held++;
            return level;
        }
        if (!releasing)
        {
            releasing = true;
            releaseStep = level / release;
        }
        level = MathF.Max(0f, level - releaseStep);
        return level;
    }

    public static int Samples(float seconds) => (int)MathF.Round(seconds * SoundSynth.SampleRate);

    /// <summary>Per-sample factor for an exponential fall with the given time constant.</summary>
    public static float DecayPerSample(float seconds) =>
        seconds <= 0f ? 0f : MathF.Exp(-1f / (seconds * SoundSynth.SampleRate));

    /// <summary>Gain for sample t of n that ramps up over the first samples and down over the last ones.</summary>
    public static float Edges(int t, int n, int fadeIn, int fadeOut)
    {
        float g = 1f;
        if (t < fadeIn) g = (float)t / fadeIn;
        int left = n - 1 - t;
        if (left < fadeOut) g *= (float)left / fadeOut;
        return g;
    }
}
