namespace Frostline.Game.Content;

/// <summary>
/// A slow-down or speed-up: the speed jumps by <paramref name="Change"/> (down for a slow-down, up
/// for a boost), ramps to <paramref name="Share"/> of the normal speed over <paramref name="Ramp"/>
/// seconds, and later ramps back to normal over <paramref name="Recover"/> seconds.
/// </summary>
public sealed record SpeedEffect(float Change, float Share, float Ramp, float Recover);
