/*
 * Builds each effect from scratch as a new sample array: a method sizes its buffer, writes its
 * layers or notes into it, and returns what Master.Finish makes of it. The methods share no state,
 * so they can be called in any order.
 */
namespace Frostline.Game.Content;

/// <summary>Short game and UI effects.</summary>
internal static class Effects
{
    public static float[] Click()
    {
        var buffer = new float[Envelope.Samples(0.06f)];
        Percussion.Thump(buffer, 0, 0.05f, 2400f, 1800f, 0.004f, 0.008f, 0.6f);
        Percussion.NoiseBurst(buffer, 0, 0.02f, 1500f, 8000f, 0.003f, 0.3f, 0xC11Cu);
        return Master.Finish(buffer, 0.5f, 0.0005f, 0.005f);
    }

    public static float[] Coin()
    {
        var seq = new Sequencer(120f);
        var buffer = new float[seq.At(0.9f)];
        // With a sustain of 0 a note keeps fading towards silence even while held, with a 0.25 s
        // time constant; the upper partials go sooner, at 0.08 s.
        var chime = new BellVoice(new Envelope(0.002f, 0.25f, 0f, 0.1f), 0.08f);
        seq.Play(buffer, chime, 0f, 0.12f, 83, 0.7f);
        seq.Play(buffer, chime, 0.14f, 0.3f, 88);
        return Master.Finish(buffer, 0.6f, 0.001f, 0.02f);
    }

    /// <summary>Air rushing past: noise through a low-pass that opens and closes while the level swells.</summary>
    public static float[] Whoosh()
    {
        int n = Envelope.Samples(0.45f);
        var buffer = new float[n];
        var noise = new Noise(0x5EEDu);
        var lp1 = new OnePole(300f);
        var lp2 = new OnePole(300f);
        for (int i = 0; i < n; i++)
        {
            // Half a sine over the buffer, squared below: swell is 0 at the start, 0.5 a quarter
            // of the way in (cutoff 1500 Hz), 1 in the middle (2750 Hz), and falls back the same
            // way.
            float s = MathF.Sin(MathF.PI * i / n);
            float swell = s * s;
            lp1.SetCutoff(250f + 2500f * swell);
            lp2.SetCutoff(250f + 2500f * swell);
            buffer[i] = swell * lp2.LowPass(lp1.LowPass(noise.Next()));
        }
        return Master.Finish(buffer, 0.6f, 0.005f, 0.01f);
    }

    public static float[] Knock()
    {
        var buffer = new float[Envelope.Samples(0.22f)];
        Percussion.Thump(buffer, 0, 0.22f, 170f, 80f, 0.02f, 0.045f, 1f);
        Percussion.NoiseBurst(buffer, 0, 0.06f, 0f, 1800f, 0.012f, 0.8f, 0x6B0Cu);
        return Master.Finish(buffer, 0.75f, 0.001f, 0.01f);
    }

    /// <summary>Board meeting snow: a low thump under a soft crunch.</summary>
    public static float[] Land()
    {
        var buffer = new float[Envelope.Samples(0.35f)];
        Percussion.Thump(buffer, 0, 0.3f, 100f, 50f, 0.03f, 0.07f, 1f);
        // Starts at sample 0 like the thump, so the two are heard as one impact.
        Percussion.NoiseBurst(buffer, 0, 0.35f, 150f, 2500f, 0.08f, 1.2f, 0x1A2Du);
        return Master.Finish(buffer, 0.7f, 0.001f, 0.02f);
    }
}
