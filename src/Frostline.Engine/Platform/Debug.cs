/*
 * Passes messages to the current world's log; without a current world the call does nothing, and a
 * null message becomes "Null".
 */
namespace Frostline.Engine;

/// <summary>Static entry to the current world's log.</summary>
public static class Debug
{
    public static void Log(object? message) => World.Current?.Log.Info(message?.ToString() ?? "Null");
    public static void LogWarning(object? message) => World.Current?.Log.Warning(message?.ToString() ?? "Null");
    public static void LogError(object? message) => World.Current?.Log.Error(message?.ToString() ?? "Null");
}
