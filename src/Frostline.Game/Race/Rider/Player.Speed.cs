using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

public partial class Player
{
    // While an effect runs the camera's follow target keeps the rider's pace (each frame, in the step).
    protected override void OnSpeedEffectStarts(bool replacing)
    {
        changeSpeed = true;
        if (replacing && particle2 != null) particle2.Stop();
    }

    protected override void OnBoostBegins()
    {
        if (particle1 != null) particle1.Stop();
        if (particle2 != null) particle2.Play();
    }

    // The riding trail is not played again here: a landing plays it itself right after its boost.
    protected override void OnSpeedEffectEnds(bool boost)
    {
        cameraFollow.SetFollowSpeed(followSpeedDefault);
        changeSpeed = false;
        if (boost && particle2 != null) particle2.Stop();
    }
}
