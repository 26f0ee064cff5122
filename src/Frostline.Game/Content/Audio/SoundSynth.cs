namespace Frostline.Game.Content;

/// <summary>
/// Renders the game's music and effects from code, so the game ships without audio files.
/// Every render is deterministic and returns a fresh array the caller owns.
/// </summary>
public static class SoundSynth
{
    /// <summary>Sample rate of every rendered sound, in frames per second (mono).</summary>
    public const int SampleRate = 44100;

    static readonly string[] names = ["Idle", "Play", "GameOver", "GameWin", "Click", "Coin", "Whoosh", "Knock", "Land"];

    /// <summary>Every name <see cref="Render"/> accepts (exact, case-sensitive).</summary>
    public static IReadOnlyList<string> Names { get; } = Array.AsReadOnly(names);

    /// <summary>
    /// Renders the named sound as mono samples in -1..1 at <see cref="SampleRate"/>.
    /// <paramref name="loop"/> is true for the music that repeats seamlessly ("Idle", "Play").
    /// </summary>
    /// <exception cref="ArgumentException">The name is not one of <see cref="Names"/>.</exception>
    public static float[] Render(string name, out bool loop)
    {
        ArgumentNullException.ThrowIfNull(name);
        loop = false;
        switch (name)
        {
            case "Idle": loop = true; return IdleMusic.Render();
            case "Play": loop = true; return RaceMusic.Render();
            case "GameOver": return Jingles.GameOver();
            case "GameWin": return Jingles.GameWin();
            case "Click": return Effects.Click();
            case "Coin": return Effects.Coin();
            case "Whoosh": return Effects.Whoosh();
            case "Knock": return Effects.Knock();
            case "Land": return Effects.Land();
            default: throw new ArgumentException($"No sound is named '{name}'.", nameof(name));
        }
    }
}
