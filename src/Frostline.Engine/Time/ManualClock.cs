namespace Frostline.Engine;

/// <summary>A wall clock that stands still until it is moved: for tests and replays.</summary>
public sealed class ManualClock(DateTime now, TimeSpan utcOffset = default) : IClock
{
    private DateTime now = DateTime.SpecifyKind(now, DateTimeKind.Local);

    public DateTime Now => now;
    public DateTime UtcNow => DateTime.SpecifyKind(now - utcOffset, DateTimeKind.Utc);

    public void Advance(TimeSpan by) => now += by;

    public void Set(DateTime to) => now = DateTime.SpecifyKind(to, DateTimeKind.Local);
}
