namespace Frostline.Game;

/// <summary>
/// A replay the player asked to watch from the records screen. The window takes it, plays it in
/// a world of its own on a scratch folder (so nothing of the player's changes) and comes back to
/// the game as it was; without a window nothing takes it.
/// </summary>
public static class ReplayRequests
{
    private static readonly WorldLocal<string?> pending = new(() => null);

    public static void Ask(string path) => pending.Value = path;

    /// <summary>The replay asked for since the last call, or null.</summary>
    public static string? Take()
    {
        string? p = pending.Value;
        pending.Value = null;
        return p;
    }

    public static string? Pending => pending.Value;
}
