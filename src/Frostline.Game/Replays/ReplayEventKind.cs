namespace Frostline.Game;

/// <summary>Something granted from outside the race's own input, applied on the frame it happened.</summary>
public enum ReplayEventKind : byte
{
    /// <summary>The revive reward came in (the lost rider rides on).</summary>
    Revive = 1,
}
