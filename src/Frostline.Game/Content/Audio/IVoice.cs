namespace Frostline.Game.Content;

/// <summary>A pitched instrument that adds one note into a buffer.</summary>
internal interface IVoice
{
    /// <summary>Adds a note held for <paramref name="holdSamples"/> plus its release, clipped to the buffer.</summary>
    void Render(float[] buffer, int start, int holdSamples, float hz, float velocity);
}
