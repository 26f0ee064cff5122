/*
 * Tests how AudioManager creates, plays and stops a source for each Sound, and what SoundLibrary
 * hands out for it. Most tests call Setup, which loads the startup scene and wakes a manager with
 * the given sounds, then look at the AudioSource stored in each Sound. Setup returns the world
 * undisposed, so each caller takes it over with a using variable.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.Core;

public class AudioManagerTests
{
    /// <summary>
    /// The clip is 4410 zero samples at 44100 per second, a tenth of a second of silence; only the
    /// settings matter to these tests.
    /// </summary>
    private static Sound Tone(string name, float volume = 1f, float pitch = 1f, bool loop = false) =>
        new() { name = name, clip = new AudioClip(name, new float[4410], 44100), volume = volume, pitch = pitch, loop = loop };

    private static (CoreWorld World, GameManager Game, AudioManager Audio) Setup(params Sound[] sounds)
    {
        var w = new CoreWorld();
        var game = w.LoadStartupScene(CoreWorld.Catalog(1, 1, 1));
        var obj = new SceneObject("Audio");
        // The object stays inactive until its sounds are assigned, because the manager sets up its
        // sources when it wakes. Adding it to an active object would wake it before the list is
        // there.
        obj.SetActive(false);
        var audio = obj.AddComponent<AudioManager>();
        audio.sounds = sounds;
        obj.SetActive(true);
        return (w, game, audio);
    }

    /// <summary>
    /// Returns the first match, so with two sounds of one name the second cannot be reached this
    /// way.
    /// </summary>
    private static AudioSource SourceOf(AudioManager audio, string name) => audio.sounds.First(s => s.name == name).source!;

    [Fact]
    public void CreationGivesEachSoundItsOwnConfiguredSource()
    {
        var (w, _, audio) = Setup(Tone("Idle", 0.6f, 1.1f, loop: true), Tone("GameWin", 0.9f));
        using var _w = w;

        var sources = audio.SceneObject.GetComponents<AudioSource>();
        Assert.Equal(2, sources.Count);
        var idle = SourceOf(audio, "Idle");
        Assert.Same(audio.sounds[0].clip, idle.Clip);
        Assert.Equal((0.6f, 1.1f, true), (idle.Volume, idle.Pitch, idle.Loop));
        Assert.False(SourceOf(audio, "GameWin").Loop);
        Assert.Same(audio, AudioManager.Instance);
        // The kept scene is where objects stay when another scene is loaded.
        Assert.Same(w.World.Scenes.KeptScene, audio.SceneObject.Scene);
    }

    [Fact]
    public void SoundSwitchOffKeepsPlaySilentAndSwitchingOnPlays()
    {
        var (w, game, audio) = Setup(Tone("Idle", loop: true));
        using var _w = w;
        game.Data.Sound = false;

        // With the switch off this is a silent refusal, not an error: no warning may be logged by
        // the end of the test.
        audio.Play("Idle");
        Assert.False(SourceOf(audio, "Idle").IsPlaying);

        game.Data.Sound = true;
        audio.Play("Idle");
        Assert.True(SourceOf(audio, "Idle").IsPlaying);
        Assert.Empty(w.Warnings());
    }

    [Fact]
    public void NamesAreCaseSensitiveAndUnknownNamesOnlyWarn()
    {
        var (w, _, audio) = Setup(Tone("Idle", loop: true));
        using var _w = w;

        audio.Play("idle");
        audio.Stop("IDLE");

        Assert.False(SourceOf(audio, "Idle").IsPlaying);
        Assert.Equal(["Sound idle not found!", "Sound: IDLE not found!"], w.Warnings());
        // Stop changes the volume of a sound it finds, so an untouched 1 shows that the wrong case
        // matched nothing.
        Assert.Equal(1f, SourceOf(audio, "Idle").Volume);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.4f, 2f)]
    public void StopLeavesVolumeAndPitchDrawnAroundTheConfiguredOnes(float volume, float pitch)
    {
        var (w, _, audio) = Setup(Tone("Play", volume, pitch, loop: true));
        using var _w = w;
        var source = SourceOf(audio, "Play");
        var volumes = new List<float>();
        var pitches = new List<float>();

        // The values are random, so many draws are needed for the checks on the spread below to
        // hold reliably.
        for (int i = 0; i < 300; i++)
        {
            audio.Play("Play");
            audio.Stop("Play");
            Assert.False(source.IsPlaying);
            volumes.Add(source.Volume);
            pitches.Add(source.Pitch);
        }

        // (1 + a) with a in [-v/2, v/2]: the spread grows with the configured value itself.
        Assert.All(volumes, v => Assert.InRange(v, volume * (1 - volume / 2) - 1e-5f, volume * (1 + volume / 2) + 1e-5f));
        // With pitch 2 the factor runs from 0 to 2, giving 0 to 4; with volume 0.4 it runs from
        // 0.8 to 1.2, giving 0.32 to 0.48. The small margin allows for float rounding.
        Assert.All(pitches, p => Assert.InRange(p, pitch * (1 - pitch / 2) - 1e-5f, pitch * (1 + pitch / 2) + 1e-5f));
        // Some draws must fall in the outer parts of the range, for volume 0.4 below 0.36 and
        // above 0.44. A spread that was too narrow would pass the range checks but fail here.
        Assert.Contains(volumes, v => v < volume * (1 - volume / 4));
        Assert.Contains(volumes, v => v > volume * (1 + volume / 4));
        Assert.Contains(pitches, p => p < pitch * (1 - pitch / 4));
        Assert.Contains(pitches, p => p > pitch * (1 + pitch / 4));
        // The configured volume must stay as it was; drawing around the last result instead would
        // let the sound wander further with each stop.
        Assert.Equal(volume, audio.sounds[0].volume);
    }

    [Fact]
    public void StopAllAndStopAllUntil()
    {
        var (w, _, audio) = Setup(Tone("Idle", loop: true), Tone("Play", loop: true), Tone("Idle", loop: true), Tone("GameWin"));
        using var _w = w;
        // Started on the sources directly, because a name cannot tell the two Idle entries apart.
        foreach (var s in audio.sounds) s.source!.Play();

        audio.StopAllUntil("Idle");
        // Both entries named Idle keep playing, so the exception goes by name and is not limited
        // to the first match.
        Assert.Equal([true, false, true, false], audio.sounds.Select(s => s.source!.IsPlaying));

        audio.StopAll();
        Assert.All(audio.sounds, s => Assert.False(s.source!.IsPlaying));
    }

    [Fact]
    public void ALaterAudioManagerDestroysItselfAndTheFirstStays()
    {
        // Both managers get this same object, so a second manager that set up its sources before
        // giving way would replace the source of the first, which the end of the test would
        // notice.
        var shared = Tone("Idle", loop: true);
        var (w, _, first) = Setup(shared);
        using var _w = w;
        var firstSource = shared.source;

        var second = new SceneObject("Audio 2");
        second.SetActive(false);
        second.AddComponent<AudioManager>().sounds = [shared];
        second.SetActive(true);
        // Lets a frame pass so that the destruction takes effect.
        w.Host.Step();

        // The variable still holds a reference; the engine's own equality reports a destroyed
        // object as null, which an "is null" test would not do.
        Assert.True(second == null);
        Assert.Same(first, AudioManager.Instance);
        Assert.Same(firstSource, shared.source);
        Assert.True(shared.source != null);
    }

    [Fact]
    public void TheGameSoundsComeFromTheLibraryWithSharedClips()
    {
        using var w = new CoreWorld();
        var sounds = SoundLibrary.CreateSounds();
        var again = SoundLibrary.CreateSounds();

        var names = sounds.Select(s => s.name).ToList();
        Assert.Subset(names.ToHashSet(), new HashSet<string> { "Idle", "Play", "GameOver", "GameWin" });
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.True(sounds.Single(s => s.name == "Idle").loop);
        Assert.True(sounds.Single(s => s.name == "Play").loop);
        Assert.False(sounds.Single(s => s.name == "GameWin").loop);
        Assert.All(sounds, s => Assert.True(s.clip!.Samples.Length > 0 && s.volume is > 0 and <= 1 && s.pitch == 1f));
        // Each call makes new Sound objects, so volume or source can be set on one list without
        // touching another, while the clips with their samples are shared.
        Assert.NotSame(sounds[0], again[0]);
        Assert.Same(sounds[0].clip, again[0].clip);
        // The library leaves the source empty; the manager fills it in when it wakes.
        Assert.All(sounds, s => Assert.Null(s.source));
    }
}
