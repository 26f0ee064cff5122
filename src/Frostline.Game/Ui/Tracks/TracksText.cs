/*
 * Turns a track's stored record into its summary line, medal and medal colour, keeping no state.
 */
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>The words and colours the track select and the records use.</summary>
public static class TracksText
{
    /// <summary>"BEST 2nd · 44.7 s · TRIAL 0:41.20", or "NOT RACED YET".</summary>
    public static string Bests(LevelRecord? r)
    {
        // Zero or less means unset and is skipped, so a record with only a trial reads "BEST TRIAL
        // 0:41.20".
        var parts = new List<string>(3);
        if (r != null && r.BestRank > 0) parts.Add(RankText.Ordinal(r.BestRank));
        if (r != null && r.BestSeconds > 0f) parts.Add(RecordsBook.FormatSeconds(r.BestSeconds));
        if (r != null && r.BestTrialSeconds > 0f) parts.Add("TRIAL " + Medals.Clock(r.BestTrialSeconds));
        return parts.Count == 0 ? "NOT RACED YET" : "BEST " + string.Join(" · ", parts);
    }

    /// <summary>
    /// A record without a trial still passes its unset time on, so TracksScreen checks
    /// BestTrialSeconds before naming the medal.
    /// </summary>
    public static Medal MedalOf(Track track, LevelRecord? r) =>
        r == null ? Medal.None : Medals.Of(r.BestTrialSeconds, Medals.For(track.Layout));

    /// <summary>
    /// TrialResultScreen compares this result with Ink to swap in Snow, so changing the fallback
    /// colour breaks that swap.
    /// </summary>
    public static Engine.Color MedalColor(Medal m) => m switch
    {
        Medal.Gold => Palette.Gold,
        Medal.Silver => Palette.Silver,
        Medal.Bronze => Palette.Bronze,
        _ => Palette.Ink,
    };
}
