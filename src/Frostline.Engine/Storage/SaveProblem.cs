namespace Frostline.Engine;

/// <summary>Turns a failed write into a short reason a player can act on; the full error goes to the log.</summary>
internal static class SaveProblem
{
    public const string OldFileInTheWay = "an unreadable old file is in the way";

    // ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows; ENOSPC, and EDQUOT of Linux and macOS, elsewhere.
    private static readonly int[] FullCodes = OperatingSystem.IsWindows() ? [112, 39]
        : OperatingSystem.IsMacOS() ? [28, 69] : [28, 122];

    public static string Of(Exception e) => e switch
    {
        UnauthorizedAccessException => "read-only folder",
        IOException io when IsFull(io) => "disk full",
        IOException io when io.Message.Contains("Read-only file system", StringComparison.OrdinalIgnoreCase) => "read-only folder",
        _ => "write failed",
    };

    private static bool IsFull(IOException e) =>
        e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase)
        || e.Message.Contains("quota", StringComparison.OrdinalIgnoreCase)
        || e.Message.Contains("disk is full", StringComparison.OrdinalIgnoreCase)
        || Array.IndexOf(FullCodes, e.HResult & 0xFFFF) >= 0;
}
