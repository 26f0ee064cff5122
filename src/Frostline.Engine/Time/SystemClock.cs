namespace Frostline.Engine;

/// <summary>The device's own clock.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    private SystemClock()
    {
    }

    // The one reading of the device's local time: everything else asks an IClock.
#pragma warning disable RS0030
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
    public DateTime UtcNow => DateTime.UtcNow;
}
