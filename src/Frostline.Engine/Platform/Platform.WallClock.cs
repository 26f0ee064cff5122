namespace Frostline.Engine;

public sealed partial class Platform
{
    private IClock? wallClock;

    /// <summary>The date and time of day every reader of the calendar uses; the device clock unless a host or test sets another.</summary>
    public IClock WallClock
    {
        get => wallClock ??= world.Options.WallClock ?? SystemClock.Instance;
        set => wallClock = value;
    }
}
