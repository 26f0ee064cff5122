using Frostline.Engine;
using Raylib_cs;

namespace Frostline.Desktop.Audio;

/// <summary>
/// Turns the engine's audio sources into raylib sounds. Each clip is converted once; each source
/// plays through its own alias of the clip so several sources can play the same clip at once.
/// A looping source is restarted when its sound runs out.
/// </summary>
sealed unsafe class AudioPlayer(bool enabled) : IDisposable
{
    sealed class Voice
    {
        public Sound Alias;
        public AudioClip? Clip;
        public int PlayCount;
        public float Volume = -1, Pitch = -1;
        public bool Seen;
    }

    readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioSource> gone = new();

    public bool Enabled => enabled;

    public void Update(World world)
    {
        if (!enabled) return;
        foreach (var v in voices.Values) v.Seen = false;
        var all = world.Objects.All;
        for (int k = 0; k < all.Count; k++)
        {
            var o = all[k];
            if (!o.ActiveInHierarchy) continue;
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is AudioSource s && !s.IsDestroyed) Sync(s);
        }
        // Sources destroyed or deactivated fall silent.
        foreach (var (s, v) in voices)
            if (!v.Seen) gone.Add(s);
        foreach (var s in gone)
        {
            Release(voices[s]);
            voices.Remove(s);
        }
        gone.Clear();
    }

    void Sync(AudioSource s)
    {
        if (!voices.TryGetValue(s, out var v))
        {
            v = new Voice { PlayCount = s.PlayCount };
            voices[s] = v;
            // A source that was already told to play before we saw it starts now.
            if (s.IsPlaying) v.PlayCount = -1;
        }
        v.Seen = true;
        if (!ReferenceEquals(v.Clip, s.Clip))
        {
            Release(v);
            v.Clip = s.Clip;
            if (s.Clip != null) v.Alias = Raylib.LoadSoundAlias(SoundOf(s.Clip));
            v.Volume = v.Pitch = -1;
        }
        if (v.Clip is null) return;

        float vol = Math.Clamp(s.OutputVolume, 0f, 1f);
        if (vol != v.Volume) { Raylib.SetSoundVolume(v.Alias, vol); v.Volume = vol; }
        float pitch = Math.Clamp(s.Pitch, 0.05f, 8f);
        if (pitch != v.Pitch) { Raylib.SetSoundPitch(v.Alias, pitch); v.Pitch = pitch; }

        bool wanted = s.IsPlaying;
        if (s.PlayCount != v.PlayCount)
        {
            v.PlayCount = s.PlayCount;
            if (wanted) Raylib.PlaySound(v.Alias); // PlaySound restarts a playing sound
        }
        else if (!wanted && Raylib.IsSoundPlaying(v.Alias))
            Raylib.StopSound(v.Alias);
        else if (wanted && s.Loop && !Raylib.IsSoundPlaying(v.Alias))
            Raylib.PlaySound(v.Alias);
    }

    Sound SoundOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sound)) return sound;
        int channels = Math.Clamp(clip.Channels, 1, 2);
        int frames = clip.Samples.Length / channels;
        var wave = new Wave
        {
            SampleCount = (uint)frames, // raylib calls the frame count SampleCount
            SampleRate = (uint)Math.Max(1, clip.SampleRate),
            SampleSize = 32,
            Channels = (uint)channels,
            Data = Raylib.MemAlloc((uint)Math.Max(4, frames * channels * sizeof(float))),
        };
        clip.Samples.AsSpan(0, frames * channels).CopyTo(new Span<float>(wave.Data, frames * channels));
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        clips[clip] = sound;
        return sound;
    }

    static void Release(Voice v)
    {
        if (v.Clip is null) return;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
        v.Clip = null;
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var s in clips.Values) Raylib.UnloadSound(s);
        clips.Clear();
    }
}
