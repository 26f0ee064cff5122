namespace Frostline.Engine;

/// <summary>Which engine step runs a follower's per-frame work.</summary>
public enum TracerUpdatePhase
{
    /// <summary>With the other per-frame steps.</summary>
    Update,
    /// <summary>After every per-frame step (and sequences and tweens) of the frame.</summary>
    LateUpdate,
}
