/*
 * Ends the rider's run past the end of the track: it takes the next finishing place, stops
 * following the spline and leaps on under FLY_STATE, where FlyStep moves it.
 */
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

public partial class Player
{
    protected override void OnPassedEnd() => EndSpline();

    public void EndSpline()
    {
        StopTrails();
        rank = gamePlayController.UpdateRank();
        cameraFollow.StopParticle();
        follow = false;
        blockInput = true;
        gamePlayController.currentState = STATE.FLY_STATE;
        movement = Vector3.Zero;
        Jump(RaceTuning.Of(World).RiderFinishLaunch, 0f);
    }
}
