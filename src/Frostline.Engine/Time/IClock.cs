namespace Frostline.Engine;

/// <summary>
/// The wall clock: the calendar date and time of day. Game time is <see cref="Clock"/>; everything
/// that reads the date (ad expiry, daily reports, throttling windows, log stamps) reads this, so a
/// test can move the date without waiting.
/// </summary>
public interface IClock
{
    /// <summary>Local date and time.</summary>
    DateTime Now { get; }

    DateTime UtcNow { get; }
}
