using System.Collections.Concurrent;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// The audio manager's sounds, rendered from code. Clips are rendered once per process and shared
/// by every world: they are immutable data, and re-rendering the music for each test would be slow.
/// </summary>
public static class SoundLibrary
{
    private static readonly ConcurrentDictionary<string, Lazy<(AudioClip Clip, bool Loop)>> clips = new();

    /// <summary>Fresh records (name, clip, volume, pitch, loop) for every sound the game has.</summary>
    public static Sound[] CreateSounds()
    {
        var sounds = new Sound[SoundSynth.Names.Count];
        for (int i = 0; i < sounds.Length; i++)
        {
            string name = SoundSynth.Names[i];
            var (clip, loop) = Clip(name);
            sounds[i] = new Sound { name = name, clip = clip, volume = VolumeOf(name), pitch = 1f, loop = loop };
        }
        return sounds;
    }

    private static (AudioClip Clip, bool Loop) Clip(string name) =>
        clips.GetOrAdd(name, n => new Lazy<(AudioClip, bool)>(() =>
        {
            float[] samples = SoundSynth.Render(n, out bool loop);
            return (new AudioClip(n, samples, SoundSynth.SampleRate), loop);
        })).Value;

    // Music sits under the jingles and effects.
    private static float VolumeOf(string name) => name switch
    {
        "Idle" or "Play" => 0.6f,
        "GameOver" or "GameWin" => 0.9f,
        _ => 0.8f,
    };
}
