namespace Frostline.Game.Content;

/// <summary>
/// A slow-down or speed-up: the speed jumps by <paramref name="Change"/> (down for a slow-down, up
/// for a boost), ramps to <paramref name="Share"/> of the normal speed over <paramref name="Ramp"/>
/// seconds, and later ramps back to normal over <paramref name="Recover"/> seconds.
/// </summary>
public sealed record SpeedEffect(
    [property: Tuning("change", 0, 100, "m/s", "The speed jumps by this at once: down for a slow-down, up for a boost.")] float Change,
    [property: Tuning("share", 0, 5, "share of the normal speed", "The speed then ramps to this share of the normal speed.")] float Share,
    [property: Tuning("ramp", 0, 30, "s", "Time of that ramp.")] float Ramp,
    [property: Tuning("recover", 0, 30, "s", "Time of the ramp back to the normal speed, once the slow-down's ramp or the boost is over.")] float Recover);
