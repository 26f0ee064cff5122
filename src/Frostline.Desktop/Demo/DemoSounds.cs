using Frostline.Engine;

namespace Frostline.Desktop.Demo;

/// <summary>Sounds made in code for the demo: a soft wind loop and a short button blip.</summary>
static class DemoSounds
{
    const int Rate = 22050;

    public static AudioClip Wind()
    {
        var s = new float[Rate * 2];
        var rng = new Random(3);
        float low = 0;
        for (int i = 0; i < s.Length; i++)
        {
            // Low-passed noise, swelling slowly; the ends meet so the loop does not click.
            low += (float)(rng.NextDouble() * 2 - 1 - low) * 0.04f;
            float swell = 0.6f + 0.4f * MathF.Sin(i * MathF.Tau / s.Length);
            s[i] = low * swell;
        }
        return new AudioClip("wind", s, Rate);
    }

    public static AudioClip Blip()
    {
        var s = new float[Rate / 8];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            s[i] = MathF.Sin(MathF.Tau * (660 + 900 * t) * t) * (1 - i / (float)s.Length) * 0.5f;
        }
        return new AudioClip("blip", s, Rate);
    }
}
