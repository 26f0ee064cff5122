namespace Frostline.Game.Content;

/// <summary>
/// The leap off the end of the track into the finish area: take-off 20 up, 40 forward, gravity
/// 9.81 × 1.2, landing when the rider's pivot is back 1 unit above the finish floor. The finish
/// zone is centred on that landing, and the rivals' targets (±12 across, up to 8 short of the
/// zone's position) fall inside it.
/// </summary>
public static class FinalJump
{
    public const float TakeOffSpeed = 20f;
    public const float ForwardSpeed = 40f;
    public const float Gravity = 9.81f * 1.2f;

    /// <summary>How far the pivot drops from take-off to landing: the floor is below the track's surface, the pivot 1 above the floor.</summary>
    public const float Drop = TrackProfile.SurfaceDrop + TrackProfile.FinishDrop - 1f;

    public static float FlightTime => (TakeOffSpeed + MathF.Sqrt(TakeOffSpeed * TakeOffSpeed + 2f * Gravity * Drop)) / Gravity;

    /// <summary>Ground distance from the end of the track to the landing.</summary>
    public static float LandingDistance => ForwardSpeed * FlightTime;

    /// <summary>
    /// Half-extents of the finish zone across and along, and its top and bottom relative to the
    /// floor. The top is low so a rider counts as arrived once it is down on the snow (its pivot
    /// 1 above it), not while it is still coming down.
    /// </summary>
    public const float ZoneHalfWidth = 24f;
    public const float ZoneHalfLength = 45f;
    public const float ZoneTop = 0.8f;
    public const float ZoneBottom = -1f;
}
