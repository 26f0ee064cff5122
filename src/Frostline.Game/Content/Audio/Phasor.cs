namespace Frostline.Game.Content;

/// <summary>A wrapping phase in [0, 1) that the wave shapes of <see cref="Oscillators"/> read.</summary>
internal struct Phasor
{
    public double Phase;
    public double Increment;

    public Phasor(float hz, double startPhase = 0)
    {
        Increment = hz / (double)SoundSynth.SampleRate;
        Phase = startPhase;
    }

    public void SetHz(float hz) => Increment = hz / (double)SoundSynth.SampleRate;

    public void Advance()
    {
        Phase += Increment;
        if (Phase >= 1.0) Phase -= 1.0;
    }
}
