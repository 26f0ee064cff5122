using System.Numerics;

namespace Frostline.Game.Content;

/// <summary>The race's numbers that are authored rather than fixed by the rules: speeds, launch speeds, framing.</summary>
public static class RaceTuning
{
    /// <summary>Rivals per race.</summary>
    public const int NumOfBot = 5;

    /// <summary>Where the player and the pace object start (rivals start further ahead).</summary>
    public const double StartPosition = 0.0;

    /// <summary>
    /// The player's normal speed along the track, metres per second: the tracks run from 2.5 to
    /// 5 km, so a race lasts from about 40 s to under 90 s.
    /// </summary>
    public const float PlayerFollowSpeed = 64f;

    /// <summary>Upward speed of the player's hop off the side of the track.</summary>
    public const float PlayerEdgeJumpSpeed = 7f;

    /// <summary>A rival's normal speed; a little under the player's so a clean run wins.</summary>
    public const float RivalFollowSpeed = 58.5f;

    /// <summary>Upward speed of a rival's hop off the side of the track.</summary>
    public const float RivalEdgeJumpSpeed = 7f;

    /// <summary>Upward speed of a finished rival's leap into the finish area.</summary>
    public const float RivalFinishLeapSpeed = 14f;

    /// <summary>Camera follow distance (x) and race height (y).</summary>
    public static readonly Vector2 CameraOffset = new(9.5f, 7.5f);

    /// <summary>
    /// Race framing: the aim point drawn this far down the view (halves of its height), so the
    /// rider sits in the lower third and the track ahead fills the rest, at this vertical field of view.
    /// </summary>
    public const float CameraLensShift = -0.38f;
    public const float CameraRaceFieldOfView = 70f;

    /// <summary>
    /// Camera smoothing factor (times the physics step). At race speed the chase lags about speed ×
    /// smoothing time behind its goal, so a stiffer rig keeps the rider near and the view looking down the track.
    /// </summary>
    public const float CameraSmoothing = 6f;
}
