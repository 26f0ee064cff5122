using System.Numerics;
using Frostline.Game;

namespace Frostline.Shots;

/// <summary>
/// The track shots of one race: just after the start, riding held near an edge (the edge poles
/// lit), and in the air off a ramp with the landing mark on the snow.
/// </summary>
sealed partial class DocsTour
{
    const float StartShotAt = 1.2f;
    const float EdgeHoldAt = 10.5f;
    const float EdgeHoldSeconds = 1.4f;
    // A drag that settles the rider about 3.2 from the middle: past where the poles light, short of a hop.
    const float EdgeDrag = 0.39f;
    const float RampShotAfter = 0.55f;

    string trackTag = "";
    bool shotStart, shotEdge, shotRamp;
    int airFrames;

    bool TrackShotsDone => shotStart && shotEdge && shotRamp;

    void ResetTrackShots(string tag)
    {
        trackTag = tag;
        shotStart = shotEdge = shotRamp = false;
        airFrames = 0;
    }

    /// <summary>While the edge hold runs it drives the finger itself; then this returns true.</summary>
    bool HoldingNearEdge(int frame)
    {
        int from = (int)(EdgeHoldAt * FramesPerSecond), to = from + (int)(EdgeHoldSeconds * FramesPerSecond);
        if (shotEdge || frame < from || frame > to) return false;
        var press = GameView.Size * new Vector2(0.5f, 0.6f);
        if (frame == from)
        {
            if (steering) Finger.Lift();
            Finger.Hold(press);
            steering = true;
        }
        else Finger.MoveTo(press + new Vector2(EdgeDrag / 1.5f * GameView.Size.X, 0f));
        return true;
    }

    /// <summary>The track shot due this frame, if any.</summary>
    string? TrackShot(int frame)
    {
        var player = GameView.Race?.player;
        if (!shotStart && frame == (int)(StartShotAt * FramesPerSecond))
        {
            shotStart = true;
            return Shot($"race-start{trackTag}.png");
        }
        if (!shotEdge && frame == (int)((EdgeHoldAt + EdgeHoldSeconds) * FramesPerSecond))
        {
            shotEdge = true;
            Finger.Lift();
            steering = false;
            return Shot($"race-edge{trackTag}.png");
        }
        airFrames = player != null && player.isJumpByTorando && !player.follow ? airFrames + 1 : 0;
        if (!shotRamp && airFrames == (int)(RampShotAfter * FramesPerSecond))
        {
            shotRamp = true;
            return Shot($"race-ramp{trackTag}.png");
        }
        return null;
    }
}
