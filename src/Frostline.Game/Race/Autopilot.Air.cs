using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

public sealed partial class Autopilot
{
    // In the air a sideways swipe turns the rider: aim it at the track a little way ahead, and
    // lift the finger before touch-down so the landing does not inherit the swipe as a drag.
    private PointerDrag InTheAir(Player player, Vector2 press)
    {
        if (!airborne)
        {
            airborne = true;
            airHeld = false;
            return default;
        }
        if (player.ground.isGrounded1 && player.velocity <= 0f)
        {
            airHeld = false;
            return default;
        }
        if (!airHeld)
        {
            airHeld = true;
            airPointer = press;
            return new PointerDrag(true, press, press);
        }
        float turn = Math.Clamp(HeadingError(player), -MaxTurnPerFrame, MaxTurnPerFrame);
        airPointer.X = Math.Clamp(airPointer.X + turn / DegreesPerPixel, 0f, Screen.Width);
        return new PointerDrag(true, press, airPointer);
    }

    /// <summary>Signed degrees (positive to the right) from the rider's heading to the track 25 m ahead.</summary>
    private float HeadingError(Player player)
    {
        var t = player.Transform;
        var pos = t.Position;
        var spline = controller.spline;
        spline.Project(pos, ref aim);
        double ahead = Math.Min(aim.Percent + 25.0 / Math.Max(sight.Length, 1.0), 1.0);
        var to = spline.EvaluatePosition(ahead) - pos;
        var f = t.Forward;
        float want = MathF.Atan2(to.X, to.Z), have = MathF.Atan2(f.X, f.Z);
        float error = (want - have) * EulerMath.Rad2Deg;
        if (error > 180f) error -= 360f;
        else if (error < -180f) error += 360f;
        return error;
    }
}
