namespace Frostline.Game.Content;

/// <summary>Snare: a band of noise for the rattle over a short tuned body.</summary>
internal readonly struct SnareDrum : IHit
{
    public void Hit(float[] buffer, int start, float velocity, uint seed)
    {
        Percussion.NoiseBurst(buffer, start, 0.2f, 500f, 6000f, 0.05f, 1.1f * velocity, seed);
        Percussion.Thump(buffer, start, 0.12f, 240f, 180f, 0.02f, 0.04f, 0.35f * velocity);
    }
}
