using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Plays the game's music and jingles by name, gated by the sound switch. The first audio manager
/// stays for the whole run; a later one destroys itself.
/// </summary>
public class AudioManager : Behaviour
{
    private static readonly WorldLocal<AudioManager?> _instance = new(() => null);

    /// <summary>The audio manager of this run, or null when no scene has made one yet.</summary>
    public static AudioManager? Instance => _instance.Value;

    public Sound[] sounds = [];

    protected override void Awake()
    {
        var first = _instance.Value;
        if (first && first != this)
        {
            // Returning here also keeps the duplicate from pointing shared records at sources that are about to go.
            SceneObject.Destroy(SceneObject);
            return;
        }
        _instance.Value = this;
        SceneObject.KeepAcrossScenes();
        foreach (var s in sounds)
        {
            var source = SceneObject.AddComponent<AudioSource>();
            source.Clip = s.clip;
            source.Volume = s.volume;
            source.Pitch = s.pitch;
            source.Loop = s.loop;
            // The looping tracks are the music; jingles and the rest answer to the effects volume.
            source.Group = s.loop ? AudioGroup.Music : AudioGroup.Effects;
            s.source = source;
        }
    }

    /// <summary>Starts the named sound when the sound switch is on.</summary>
    public void Play(string name)
    {
        var s = Find(name);
        if (s is null)
        {
            Debug.LogWarning("Sound " + name + " not found!");
            return;
        }
        if (GameManager.Instance.Data.Sound && s.source) s.source!.Play();
    }

    /// <summary>
    /// Stops the named sound, whatever the switch. Its source keeps a volume and pitch drawn around
    /// the configured ones, so the next play sounds slightly different.
    /// </summary>
    public void Stop(string name)
    {
        var s = Find(name);
        if (s is null)
        {
            Debug.LogWarning("Sound: " + name + " not found!");
            return;
        }
        if (!s.source) return;
        var random = World.Random;
        float a = random.Range(-s.volume / 2f, s.volume / 2f);
        s.source!.Volume = s.volume * (1f + a);
        float b = random.Range(-s.pitch / 2f, s.pitch / 2f);
        s.source.Pitch = s.pitch * (1f + b);
        s.source.Stop();
    }

    public void StopAll()
    {
        foreach (var s in sounds)
            if (s.source) s.source!.Stop();
    }

    /// <summary>Stops every sound not named <paramref name="name"/>.</summary>
    public void StopAllUntil(string name)
    {
        foreach (var s in sounds)
            if (s.name != name && s.source) s.source!.Stop();
    }

    private Sound? Find(string name)
    {
        foreach (var s in sounds)
            if (string.Equals(s.name, name, StringComparison.Ordinal)) return s;
        return null;
    }
}
