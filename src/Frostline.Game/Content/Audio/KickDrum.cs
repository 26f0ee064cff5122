namespace Frostline.Game.Content;

/// <summary>Kick: a fast pitch drop for the punch and a tiny noise tick for the beater.</summary>
internal readonly struct KickDrum : IHit
{
    public void Hit(float[] buffer, int start, float velocity, uint seed)
    {
        Percussion.Thump(buffer, start, 0.3f, 160f, 48f, 0.03f, 0.11f, velocity);
        Percussion.NoiseBurst(buffer, start, 0.02f, 0f, 3000f, 0.004f, 0.25f * velocity, seed);
    }
}
