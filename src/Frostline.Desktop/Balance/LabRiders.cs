using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Desktop.Balance;

/// <summary>The kinds of rider a balance run can put on a track.</summary>
public enum LabRider
{
    /// <summary>The race's own autopilot: sees everything at once, aims for pads and rivals.</summary>
    Strong,
    /// <summary>A weak player dragging the mouse: late, coarse, never seeking anything.</summary>
    Mouse,
    /// <summary>The same weak player on the arrow keys.</summary>
    Keys,
    /// <summary>The same weak player on a gamepad's stick.</summary>
    Pad,
}

/// <summary>One rider's hands on the controls; asked once before every stepped race frame.</summary>
interface ILabRider
{
    void Steer(HeadlessHost host, STATE state);
}

/// <summary>Which riders exist and how one is made for a race just started.</summary>
static class LabRiders
{
    public static IReadOnlyList<LabRider> Available { get; } = [LabRider.Strong, LabRider.Mouse];

    public static string Name(LabRider kind) => kind.ToString().ToLowerInvariant();

    public static ILabRider Create(LabRider kind, GamePlayController controller, int seed) => kind switch
    {
        LabRider.Strong => new StrongRider(controller),
        LabRider.Mouse => new MouseRider(new Frostline.Bench.WeakRider(controller, seed)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "this build has no such rider"),
    };

    sealed class StrongRider(GamePlayController controller) : ILabRider
    {
        readonly Autopilot pilot = new(controller);
        bool held;

        public void Steer(HeadlessHost host, STATE state)
        {
            // The autopilot steers only on the snow; in the air the rider flies as it left.
            if (state != STATE.PLAY_STATE) return;
            var drag = pilot.Decide();
            if (drag.Held && !held) host.PointerDown(drag.PressPoint);
            else if (drag.Held) host.PointerMove(drag.Position);
            else if (held) host.PointerUp();
            held = drag.Held;
        }
    }

    sealed class MouseRider(Frostline.Bench.WeakRider rider) : ILabRider
    {
        public void Steer(HeadlessHost host, STATE state) => rider.Steer(host);
    }
}
