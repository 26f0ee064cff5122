namespace Frostline.Game.Content;

/// <summary>
/// One stretch of track, walked like a turtle: <paramref name="Length"/> metres of ground
/// distance, turning <paramref name="Turn"/> degrees along the way (positive to the right) and
/// dropping <paramref name="Grade"/> metres per metre.
/// </summary>
public readonly record struct TrackSegment(float Length, float Turn, float Grade);

/// <summary>What an obstacle looks like; all of them act the same.</summary>
public enum ObstacleKind
{
    Snowman,
    Rock,
    IceBlock,
    Fence,
}

/// <summary>An obstacle <paramref name="At"/> metres down the track in lane -1 (left), 0 or 1 (right).</summary>
public readonly record struct ObstacleSpot(float At, int Lane, ObstacleKind Kind);

/// <summary>A ramp <paramref name="At"/> metres down the track launching at <paramref name="JumpSpeed"/> upward.</summary>
public readonly record struct RampSpot(float At, float JumpSpeed);

/// <summary>A speed pad <paramref name="At"/> metres down the track that runs ahead at <paramref name="Speed"/>.</summary>
public readonly record struct PadSpot(float At, float Speed);

/// <summary>
/// A level as data: its chapter (0 = pine valley, 1 = dusk peaks), the track as segments and the
/// track objects by distance. The last segment must run straight: the finish area lies ahead of it.
/// </summary>
public sealed record LevelLayout(
    string Name,
    int Chapter,
    TrackSegment[] Track,
    ObstacleSpot[] Obstacles,
    RampSpot[] Ramps,
    PadSpot[] Pads,
    MedalTimes? Medals = null);

/// <summary>
/// The times a time trial must beat for each medal, in seconds (gold the fastest). A level file
/// may state them; without sound ones they are worked out from the track (<see cref="Frostline.Game.Medals"/>).
/// </summary>
public readonly record struct MedalTimes(float Gold, float Silver, float Bronze)
{
    public bool InOrder => float.IsFinite(Gold) && Gold > 0f && Silver > Gold && Bronze > Silver && float.IsFinite(Bronze);
}
