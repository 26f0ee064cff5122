using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Desktop;

/// <summary>
/// Rides a race on the keyboard or the stick alone: the race's autopilot picks where to be, and
/// this holds the arrow keys (or tilts the stick) to lean the rider there, as a player would.
/// </summary>
internal sealed class KeyPilot(GameRun run, bool pad)
{
    private Autopilot? pilot;
    private GamePlayController? pilotFor;

    /// <summary>The furthest the rider's steering input leaned either way during the ride.</summary>
    public float MaxLean { get; private set; }

    public STATE RideToTheEnd(float limit = 150f)
    {
        int frames = (int)(limit / GameRun.Frame);
        for (int i = 0; i < frames; i++)
        {
            var controller = run.Controller;
            if (controller.currentState is STATE.WIN_STATE or STATE.LOSE_STATE) break;
            if (controller.currentState == STATE.PLAY_STATE && run.Ad is null && controller.player.follow) Lean(controller);
            else Hold(0);
            run.Host.Step();
            if (controller.player) MaxLean = MathF.Max(MaxLean, MathF.Abs(controller.player.movement.X));
        }
        Hold(0);
        run.Host.Step();
        return run.Controller.currentState;
    }

    private void Lean(GamePlayController controller)
    {
        if (!ReferenceEquals(pilotFor, controller)) (pilot, pilotFor) = (new Autopilot(controller), controller);
        pilot!.Decide();
        float wanted = pilot.DesiredOffset / 8.2f;
        if (pad)
        {
            // Past the dead zone the stick's travel maps straight onto the lean.
            float t = Math.Clamp(wanted / KeySteering.FullLateral, -1f, 1f);
            float stick = t == 0f ? 0f : MathF.Sign(t) * (PadSteering.DeadZone + MathF.Abs(t) * (1f - PadSteering.DeadZone));
            run.Host.PadStick(stick);
            return;
        }
        float now = controller.player.movement.X;
        Hold(wanted > now + 0.02f ? 1 : wanted < now - 0.02f ? -1 : 0);
    }

    private void Hold(int direction)
    {
        if (pad)
        {
            if (direction == 0) run.Host.PadStick(0f);
            return;
        }
        run.Host.Input.SetKey(Key.Right, direction > 0);
        run.Host.Input.SetKey(Key.Left, direction < 0);
    }
}
