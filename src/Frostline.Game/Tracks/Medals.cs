using System.Globalization;
using Frostline.Game.Content;

namespace Frostline.Game;

public enum Medal
{
    None,
    Bronze,
    Silver,
    Gold,
}

/// <summary>
/// The medal a time-trial run earns: from the level file's medal times, or, where it states none
/// that are sound, from the track's length at the pace the shipped tracks' medal times work out to.
/// </summary>
public static class Medals
{
    /// <summary>Metres of track per second of a gold run: the slowest pace of the shipped tracks' gold times (56.8 to 57.9 m/s), rounded down.</summary>
    public const float GoldPace = 56f;

    /// <summary>Silver and bronze allow this much more than gold: the shipped tracks' mean ratios.</summary>
    public const float SilverSlack = 1.09f, BronzeSlack = 1.18f;

    public static MedalTimes For(LevelLayout layout) => layout.Medals is { InOrder: true } m ? m : Derived(layout);

    public static MedalTimes Derived(LevelLayout layout)
    {
        float length = layout.Track.Sum(s => s.Length);
        float gold = MathF.Round(length / GoldPace, 1);
        return new MedalTimes(gold, MathF.Round(gold * SilverSlack, 1), MathF.Round(gold * BronzeSlack, 1));
    }

    public static Medal Of(float seconds, MedalTimes times)
    {
        if (!(seconds > 0f) || !float.IsFinite(seconds)) return Medal.None;
        if (seconds <= times.Gold) return Medal.Gold;
        if (seconds <= times.Silver) return Medal.Silver;
        return seconds <= times.Bronze ? Medal.Bronze : Medal.None;
    }

    public static string Name(Medal m) => m switch
    {
        Medal.Gold => "GOLD",
        Medal.Silver => "SILVER",
        Medal.Bronze => "BRONZE",
        _ => "NO MEDAL",
    };

    /// <summary>"1:04.25"-style race clock.</summary>
    public static string Clock(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f) seconds = 0f;
        int hundredths = (int)MathF.Round(seconds * 100f);
        return string.Create(CultureInfo.InvariantCulture, $"{hundredths / 6000}:{hundredths / 100 % 60:00}.{hundredths % 100:00}");
    }
}
