using Frostline.Engine;

namespace Frostline.Game;

/// <summary>One named sound of the audio manager, as set in the scene.</summary>
public class Sound
{
    public string name = "";
    public AudioClip? clip;
    /// <summary>Configured volume, 0 to 1.</summary>
    public float volume = 1f;
    /// <summary>Configured pitch factor.</summary>
    public float pitch = 1f;
    public bool loop;
    /// <summary>The source made for this sound when the audio manager is created.</summary>
    public AudioSource? source;
}
