using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The range each remote number may take. A value outside it (a typo in the console, a number past
/// 32 bits) is brought to the nearest end of the range and logged, never wrapped into a different
/// setting.
/// </summary>
public static class RemoteConfigLimits
{
    /// <summary>Ten years: a threshold report is due at least that often.</summary>
    public const int MaxDaySendRevenue = 3650;
    /// <summary>An hour between retries of a failed app-open load; −1 (any value up to 0) means no retry.</summary>
    public const int MaxTryGetAoaTime = 3600;
    /// <summary>US dollars; a threshold beyond this would never be reached.</summary>
    public const float MaxMinValueRevenue = 1000f;

    public static int MaxDay(long value) => ClampInt("config_max_day_send_revenue", value, 0, MaxDaySendRevenue);

    public static int AoaTime(long value) => ClampInt("TryGetAOATime", value, -1, MaxTryGetAoaTime);

    public static float MinValueRevenue(double value, float fallback)
    {
        if (double.IsNaN(value))
        {
            Debug.LogWarning($"Remote config: min_value_revenue is not a number; kept {fallback}.");
            return fallback;
        }
        double clamped = Math.Clamp(value, 0d, MaxMinValueRevenue);
        if (clamped != value) Debug.LogWarning($"Remote config: min_value_revenue {value} is out of range 0..{MaxMinValueRevenue}; using {clamped}.");
        return (float)clamped;
    }

    private static int ClampInt(string key, long value, int min, int max)
    {
        long clamped = Math.Clamp(value, min, max);
        if (clamped != value) Debug.LogWarning($"Remote config: {key} {value} is out of range {min}..{max}; using {clamped}.");
        return (int)clamped;
    }
}
