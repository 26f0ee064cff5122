namespace Frostline.Game.Content;

/// <summary>A fixed-pitch sine made by rotating a unit vector, so long pad notes cost no trig per sample.</summary>
internal struct SineOsc
{
    readonly double cos, sin;
    double re, im;

    public SineOsc(float hz, float startPhase = 0f)
    {
        double w = 2.0 * Math.PI * hz / SoundSynth.SampleRate;
        cos = Math.Cos(w);
        sin = Math.Sin(w);
        re = Math.Cos(2.0 * Math.PI * startPhase);
        im = Math.Sin(2.0 * Math.PI * startPhase);
    }

    public float Next()
    {
        float value = (float)im;
        double r = re * cos - im * sin;
        im = re * sin + im * cos;
        re = r;
        return value;
    }
}
