/*
 * Looks up the current world's clock afresh on each call, so values follow a change of world.
 */
namespace Frostline.Engine;

/// <summary>Static view of the current world's clock.</summary>
public static class Time
{
    /// <summary>
    /// A world must be current: the ! only silences the compiler, and null throws here.
    /// </summary>
    private static Clock C => World.Current!.Clock;

    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float GameTime => C.GameTime;
    public static float UnscaledTime => C.UnscaledTime;
    public static float RealtimeSinceStartup => C.RealtimeSinceStartup;
    /// <summary>
    /// Read from the type, so it needs no current world.
    /// </summary>
    public static float FixedDeltaTime => Clock.FixedStep;
    public static long FrameCount => C.FrameCount;
    public static bool IsPaused => C.IsPaused;

    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }
}
