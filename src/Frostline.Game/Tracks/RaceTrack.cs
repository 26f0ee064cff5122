namespace Frostline.Game;

/// <summary>
/// Which track the race scene builds and what kind of race it is. Left alone, the level of the
/// player's progress picks the track, as it always has; the track select (and a replay of a race
/// from it) chooses one instead, without touching the player's level.
/// </summary>
public static class RaceTrack
{
    private sealed class State
    {
        public int? Chosen;
        public RaceMode Mode;
        public Track? Built;
        public RaceMode BuiltMode;
    }

    private static readonly WorldLocal<State> state = new(() => new State());

    /// <summary>The track the next build takes in place of the level's, or null for the level's own.</summary>
    public static int? Chosen => state.Value.Chosen;

    public static RaceMode Mode => state.Value.Mode;

    /// <summary>The track of the level built last.</summary>
    public static Track? Built => state.Value.Built;

    /// <summary>What kind of race the level built last is for.</summary>
    public static RaceMode BuiltMode => state.Value.BuiltMode;

    /// <summary>Whether the next build is (and the level built last was) for a time trial.</summary>
    public static bool IsTrial => state.Value.Mode == RaceMode.Trial;

    public static bool BuiltForTrial => state.Value.BuiltMode == RaceMode.Trial;

    /// <summary>A chosen track, raced as <paramref name="mode"/> from the next build on.</summary>
    public static void Choose(int index, RaceMode mode)
    {
        state.Value.Chosen = index;
        state.Value.Mode = mode;
    }

    /// <summary>Back to the player's own next level from the next build on.</summary>
    public static void Clear()
    {
        state.Value.Chosen = null;
        state.Value.Mode = RaceMode.Level;
    }

    internal static void SetBuilt(Track? track)
    {
        state.Value.Built = track;
        state.Value.BuiltMode = state.Value.Chosen != null ? state.Value.Mode : RaceMode.Level;
    }
}
