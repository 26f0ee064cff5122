using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// What tells one kind of rider's body from another's, read from the race tuning: the player's
/// rider and a rival run the same body on these numbers.
/// </summary>
public sealed record BodyNumbers(
    JumpProfile Jump,
    SpeedEffect Slow,
    SpeedEffect Boost,
    float SlideAt,
    float EdgeOffset,
    float EdgeWindUp,
    float LandingEdge,
    float Push)
{
    /// <summary>The player's rider.</summary>
    public static BodyNumbers Rider(RaceTuning t) =>
        new(t.RiderJump, t.RiderSlow, t.RiderBoost, t.RiderSlideAt, t.RiderEdgeOffset, t.RiderEdgeWindUp, t.RiderLandingEdge, t.RiderPush);

    /// <summary>A rival: a shove throws it to its widest swerve.</summary>
    public static BodyNumbers Rival(RaceTuning t) =>
        new(t.RivalJump, t.RivalSlow, t.RivalBoost, t.RivalSlideAt, t.RivalEdgeOffset, t.RivalEdgeWindUp, t.RivalLandingEdge, t.RivalSwerve);
}
