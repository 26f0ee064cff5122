namespace Frostline.Game.Content;

/// <summary>Closed hi-hat: only the top of the noise, very short.</summary>
internal readonly struct HiHat : IHit
{
    public void Hit(float[] buffer, int start, float velocity, uint seed) =>
        Percussion.NoiseBurst(buffer, start, 0.06f, 7000f, 16000f, 0.015f, 0.5f * velocity, seed);
}
