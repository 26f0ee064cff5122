/*
 * Moves the player along the spline and hands over to flight at its end. Follow places the player
 * at the start position once, then passes Move a distance scaled by frame time. Move stores the
 * travelled percent and either evaluates and applies it or calls EndSpline.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

public partial class Player
{
    private void Follow()
    {
        if (!followStarted) SetPercent(startPosition, false, false);
        followStarted = true;
        Move(Time.DeltaTime * followSpeed);
    }

    /// <summary>One travel step of <paramref name="distance"/> world units.</summary>
    public void Move(float distance)
    {
        double s = Result.Percent;
        double p = DoTravel(s, distance, out float moved);
        Result.Percent = p;
        if (moved < distance && Direction == TravelDirection.Forward && p >= 1.0)
        {
            // With 5 units asked and 3 left, the other 2 are travelled from 0.0. A step that began
            // before the end then finishes the run, skipping evaluation and motion below.
            Result.Percent = DoTravel(0.0, distance - moved, out _);
            if (s < p)
            {
                EndSpline();
                return;
            }
        }
        EvaluateCurrent();
        ApplyMotion();
    }

    /// <summary>Travel from <paramref name="start"/>; along the offset path when uniform speed is asked for.</summary>
    public virtual double DoTravel(double start, float distance, out float moved)
    {
        moved = 0f;
        return TravelFollowingMotion(start, distance, preserveUniformSpeedWithOffset, out moved);
    }

    public void EndSpline()
    {
        StopTrails();
        rank = gamePlayController.UpdateRank();
        cameraFollow.StopParticle();
        follow = false;
        blockInput = true;
        gamePlayController.currentState = STATE.FLY_STATE;
        movement = Vector3.Zero;
        Jump(20f, 0f);
    }
}
