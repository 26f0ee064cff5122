namespace Frostline.Game;

/// <summary>
/// Whether the player's progress is safely on disk. A failed save leaves the record in memory, so
/// the next save (or the one at quit) keeps everything; until then the player is told.
/// </summary>
public static class SaveStatus
{
    private sealed class State
    {
        public string? problem;
        public int failures;
        public int attempts;
    }

    private static readonly WorldLocal<State> state = new(() => new State());

    /// <summary>Why the last save failed ("disk full"), or null when the last save worked.</summary>
    public static string? Problem => state.Value.problem;

    public static bool Failing => state.Value.problem is not null;

    /// <summary>Failed saves since the last one that worked.</summary>
    public static int FailuresInARow => state.Value.failures;

    /// <summary>Saves tried in this run, to check that one change is one write.</summary>
    internal static int Attempts => state.Value.attempts;

    /// <summary>The text of the notice while saves fail.</summary>
    public static string NoticeText => $"Progress could not be saved: {Problem ?? "unknown error"}";

    internal static void Report(bool saved, string? problem)
    {
        var s = state.Value;
        s.attempts++;
        bool was = s.problem is not null;
        s.problem = saved ? null : problem ?? "write failed";
        s.failures = saved ? 0 : s.failures + 1;
        if (saved && was) Frostline.Engine.Debug.Log("Progress saved again.");
        SaveNotice.Sync();
    }
}
