using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>What a person's finger is doing: whether it is down, where it went down, where it is now (pixels).</summary>
public readonly record struct PointerDrag(bool Held, Vector2 PressPoint, Vector2 Position)
{
    /// <summary>
    /// Puts this drag on the primary pointer: presses at <see cref="PressPoint"/> when it starts,
    /// follows <see cref="Position"/> while held, lets go when it ends. Returns whether it is held now.
    /// </summary>
    public bool ApplyTo(InputState input, bool wasHeld)
    {
        if (Held && !wasHeld)
        {
            input.SetPointer(PressPoint);
            input.SetButton(0, true);
        }
        else if (Held) input.SetPointer(Position);
        else if (wasHeld) input.SetButton(0, false);
        return Held;
    }
}

/// <summary>
/// Steering brain for unattended play. Each frame it reads the race (the rider's offset and
/// percent, obstacles and speed pads ahead, rivals nearby) and answers with the drag a person
/// would hold: a fixed press point and a target a little to the side. It only ever produces
/// pointer positions; whoever drives the input presses at <see cref="PointerDrag.PressPoint"/>
/// when <see cref="PointerDrag.Held"/> turns true, then keeps the pointer at
/// <see cref="PointerDrag.Position"/>, and releases when it turns false.
/// </summary>
public sealed partial class Autopilot
{
    /// <summary>Lateral targets stay inside this, short of where the steering gain rises (3.25).</summary>
    public const float MaxOffset = 3.0f;

    private const float Step = 0.25f;
    private const int Candidates = (int)(2 * MaxOffset / Step) + 1;
    // An obstacle is up to 2.2 wide; the rider's body is 0.9 wide.
    private const float ObstacleClearance = 1.9f;
    private const float RivalWidth = 1.3f;

    // Free flight turns the rider 0.15 degrees per pixel the finger moves in a frame.
    private const float DegreesPerPixel = 0.15f;
    private const float MaxTurnPerFrame = 4f;

    private readonly GamePlayController controller;
    private readonly AutopilotSight sight = new();
    private SplineSample aim = new();
    private float target;
    private bool airborne;
    private bool airHeld;
    private Vector2 airPointer;

    public Autopilot(GamePlayController controller) => this.controller = controller;

    /// <summary>How far ahead along the track obstacles and pads are considered, in metres (about a second at race speed).</summary>
    public float LookAhead { get; set; } = 75f;

    /// <summary>Seek side contact with rivals that are alongside, to knock them.</summary>
    public bool KnockRivals { get; set; } = true;

    /// <summary>The lateral offset the last decision steers toward.</summary>
    public float DesiredOffset => target;

    public PointerDrag Decide()
    {
        var player = controller.player;
        if (controller.currentState != STATE.PLAY_STATE || player == null || controller.spline == null)
        {
            target = 0f;
            airborne = airHeld = false;
            return default;
        }
        var press = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.3f);
        sight.Refresh(controller);
        if (!player.follow) return InTheAir(player, press);
        if (airborne)
        {
            // Let go once after a flight, so the next press measures the steering drag afresh.
            airborne = false;
            if (airHeld)
            {
                airHeld = false;
                return default;
            }
        }
        target = Choose(player);
        float m = target / 8.2f;
        return new PointerDrag(true, press, press + new Vector2(m * Screen.Width / 1.5f, 0f));
    }

    private float Choose(Player player)
    {
        float current = player.Motion.Offset.X;
        Gather(player);
        float best = target, bestCost = Cost(target, current);
        for (int i = 0; i < Candidates; i++)
        {
            float x = -MaxOffset + i * Step;
            float cost = Cost(x, current);
            // A clear margin is needed to switch, so the drag does not flicker between equals.
            if (cost < bestCost - 0.5f)
            {
                best = x;
                bestCost = cost;
            }
        }
        return best;
    }

    // What each candidate is weighed against, read from the race once per decision: the obstacles,
    // pads and rivals in reach, each with its distance ahead, in the order the race lists them.
    private readonly List<(float D, float X, float Urgency)> obstaclesNear = new();
    private readonly List<float> padsNear = new();
    private readonly List<(float D, float X, bool Colliding)> rivalsNear = new();

    private void Gather(Player player)
    {
        double here = player.Result.Percent;
        double length = sight.Length;
        obstaclesNear.Clear();
        padsNear.Clear();
        rivalsNear.Clear();
        for (int i = 0; i < sight.Obstacles.Count; i++)
        {
            var o = sight.Obstacles[i];
            if (o == null) continue;
            float d = (float)((o.percent - here) * length);
            if (d < -1.5f || d > LookAhead) continue;
            obstaclesNear.Add((d, 2.5f * (int)o.pos, 1f + (LookAhead - d) / LookAhead));
        }
        for (int i = 0; i < sight.Pads.Count; i++)
        {
            var pad = sight.Pads[i];
            if (pad == null || !pad.init) continue;
            var f = pad.splineFollower;
            float d = (float)((f.Result.Percent - here) * length);
            if (d < 0f || d > LookAhead) continue;
            padsNear.Add(f.Motion.Offset.X);
        }
        var runs = controller.enemyStateRun;
        for (int i = 0; i < runs.Count; i++)
        {
            var follow = runs[i].enemyFollow;
            if (follow == null || !follow.follow || follow.end) continue;
            float d = (float)((follow.Result.Percent - here) * length);
            rivalsNear.Add((d, follow.Motion.Offset.X, follow.isCollision));
        }
    }

    private float Cost(float x, float current)
    {
        float cost = 0.05f * MathF.Abs(x - current) + 0.03f * MathF.Abs(x);
        float lo = MathF.Min(x, current), hi = MathF.Max(x, current);

        foreach (var (d, ox, urgency) in obstaclesNear)
        {
            if (MathF.Abs(x - ox) < ObstacleClearance) cost += 100f * urgency;
            // Too close to swing across its lane in time.
            else if (d < 12f && ox > lo - ObstacleClearance && ox < hi + ObstacleClearance) cost += 60f * urgency;
        }

        foreach (float padX in padsNear)
            if (MathF.Abs(x - padX) < 1.1f) cost -= 6f;

        foreach (var (d, rx, colliding) in rivalsNear)
        {
            // Running into a rival's back slows the rider down.
            if (d > 0.5f && d < 16f && MathF.Abs(x - rx) < RivalWidth) cost += 30f;
            if (KnockRivals && d > -1f && d < 3f && !colliding)
            {
                float side = current < rx ? rx - 1f : rx + 1f;
                if (MathF.Abs(x - side) < 0.3f) cost -= 8f;
            }
        }
        return cost;
    }
}
