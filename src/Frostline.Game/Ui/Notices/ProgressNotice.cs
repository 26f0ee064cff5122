using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Tells the player, once, on the main screen that their stored progress could not be read and
/// where the stored copy is; the terminal and the log say it at once, with the full path.
/// </summary>
public static class ProgressNotice
{
    private static readonly WorldLocal<string?> pending = new(() => null);

    /// <summary>Seconds the notice stays up.</summary>
    public const float Duration = 6f;

    /// <summary>The notice waiting for the main screen, or null.</summary>
    public static string? Pending => pending.Value;

    public static string Text(string keptAs) => $"Your progress could not be read; it was kept as {keptAs}";

    /// <summary>Records the loss: logged now, shown when the main screen opens. <paramref name="keptAs"/> null: no copy could be kept.</summary>
    public static void Report(string? keptAs, string why)
    {
        string name = keptAs is null ? "nothing (no copy could be written)" : Path.GetFileName(keptAs);
        pending.Value = Text(name);
        Debug.LogWarning($"Your progress could not be read ({why}); it was kept as {keptAs ?? "nothing: no copy could be written"}.");
    }

    /// <summary>Shows the waiting notice, if any; true when it did.</summary>
    public static bool ShowIfPending()
    {
        if (pending.Value is not { } text) return false;
        pending.Value = null;
        PopupWarning.Show(text, Duration);
        return true;
    }
}
