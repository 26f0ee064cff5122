namespace Frostline.Engine;

/// <summary>
/// Plays a clip. The engine only keeps the state; the host turns it into sound, or nothing when
/// there is no sound device.
/// </summary>
public sealed class AudioSource : Component
{
    private bool playing;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public AudioGroup Group { get; set; }

    /// <summary>The volume to play at: the source's own times its group's and the master volume.</summary>
    public float OutputVolume
    {
        get
        {
            var w = World.Current;
            return w is null ? Volume : Volume * AudioMixer.Of(w).Gain(Group);
        }
    }

    /// <summary>Bumps on every Play, so the host restarts the sound even if it was already playing.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Game time at which the last Play started, for hosts that end one-shot clips.</summary>
    public double StartedAt { get; private set; }

    public bool IsPlaying
    {
        get
        {
            if (!playing) return false;
            if (Loop || Clip is null) return playing;
            var w = World.Current;
            if (w is not null && w.Clock.UnscaledTimeDouble - StartedAt > Clip.Length / Math.Max(0.01f, Pitch)) playing = false;
            return playing;
        }
    }

    public void Play()
    {
        playing = true;
        PlayCount++;
        StartedAt = World.Current?.Clock.UnscaledTimeDouble ?? 0;
    }

    public void Stop() => playing = false;
}
