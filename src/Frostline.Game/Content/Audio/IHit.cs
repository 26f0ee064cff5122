namespace Frostline.Game.Content;

/// <summary>An unpitched one-shot (a drum) that adds one hit into a buffer.</summary>
internal interface IHit
{
    void Hit(float[] buffer, int start, float velocity, uint seed);
}
