namespace Frostline.Game;

/// <summary>
/// While a replay plays, the full-screen ads of the recorded race are not shown again, but the
/// game must still see them in front when they were, so it pauses and resumes as it did.
/// </summary>
public static class ReplayAds
{
    private static readonly WorldLocal<bool> covering = new(() => false);

    /// <summary>A recorded full-screen ad is in front of the replayed race this frame.</summary>
    public static bool Covering
    {
        get => covering.Value;
        internal set => covering.Value = value;
    }
}
