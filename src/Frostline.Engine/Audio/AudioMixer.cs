using System.Runtime.CompilerServices;

namespace Frostline.Engine;

/// <summary>
/// The player's volumes for one world: master over the music and effects groups, each 0 to 1.
/// A source's configured volume is multiplied by its group's and the master volume on output.
/// </summary>
public sealed class AudioMixer
{
    private static readonly ConditionalWeakTable<World, AudioMixer> mixers = new();
    private float master = 1f, music = 1f, effects = 1f;

    public static AudioMixer Of(World world) => mixers.GetValue(world, static _ => new AudioMixer());

    public float Master { get => master; set => master = Level(value); }
    public float Music { get => music; set => music = Level(value); }
    public float Effects { get => effects; set => effects = Level(value); }

    /// <summary>The factor a source of <paramref name="group"/> is played at.</summary>
    public float Gain(AudioGroup group) => master * (group == AudioGroup.Music ? music : effects);

    private static float Level(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
}
