namespace Frostline.Game.Content;

/// <summary>Last step of every render: soft edges against clicks, then one gain so the peak lands on a target.</summary>
internal static class Master
{
    public static float[] Finish(float[] buffer, float targetPeak, float fadeInSeconds, float fadeOutSeconds)
    {
        int n = buffer.Length;
        int fadeIn = Math.Min(n / 2, Envelope.Samples(fadeInSeconds));
        int fadeOut = Math.Min(n / 2, Envelope.Samples(fadeOutSeconds));
        // Raised cosine: starts and ends with zero slope, so the edge itself is inaudible.
        for (int i = 0; i < fadeIn; i++)
            buffer[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeIn);
        for (int j = 0; j < fadeOut; j++)
            buffer[n - 1 - j] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * j / fadeOut);

        float peak = 0f;
        foreach (float s in buffer) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak > 0f)
        {
            float gain = targetPeak / peak;
            for (int i = 0; i < n; i++) buffer[i] *= gain;
        }
        return buffer;
    }
}
