using System.Numerics;
using Frostline.Engine;
using Frostline.Game;
using Frostline.Game.Content;

namespace Frostline.Bench;

/// <summary>
/// A deliberately weak player for the first-race measurement. It sees the race only after a
/// reaction time of 150–250 ms. It weaves as a newcomer does, picking another lane every 2–4 s
/// and holding a drag for it that is off by up to 35% (so a wide lane is now and then overdone);
/// when it notices the rider near an edge it drags back toward the middle. In the air it keeps its
/// finger down with the small jitter of a held finger, and when the landing mark it saw shows the
/// warning colour it nudges the finger to turn back, late and in coarse steps. It never aims for
/// pads, obstacles or rivals.
/// </summary>
public sealed class WeakRider
{
    private readonly GamePlayController controller;
    private readonly Random rng;
    private readonly Queue<(float Time, Sight Seen)> seen = new();
    private readonly float reaction;
    private Sight last;
    private bool held;
    private Vector2 press, pointer;
    private float drag;

    private readonly record struct Sight(bool Racing, bool Airborne, float Offset, bool LandingOff, float LandingOffset);

    public WeakRider(GamePlayController controller, int seed)
    {
        this.controller = controller;
        rng = new Random(seed);
        reaction = 0.15f + 0.1f * (float)rng.NextDouble();
    }

    /// <summary>Notices the rider near an edge past this offset, of the 3.9 that hops it off.</summary>
    public const float Notice = 3.0f;

    /// <summary>Lanes it weaves between, as offsets from the middle.</summary>
    public static readonly float[] Lanes = [-2.5f, -1.25f, 0f, 1.25f, 2.5f];

    /// <summary>How far off its drags are, as a share of the drag the lane needs.</summary>
    public const float Coarseness = 0.35f;

    // Steering input per metre of settled offset (the steering gain near the middle is 8.2).
    private const float InputPerMetre = 1f / 8.2f;

    private float nextLane;

    /// <summary>Drives the primary pointer for one frame; call before each stepped race frame.</summary>
    public void Steer(HeadlessHost host)
    {
        Look();
        var s = last;
        if (!s.Racing)
        {
            if (held) host.PointerUp();
            held = false;
            return;
        }
        if (s.Airborne)
        {
            if (!held) return;
            // A held finger is never still; when the mark warns, a late, coarse push back.
            float dx = (float)(rng.NextDouble() * 4.0 - 2.0);
            if (s.LandingOff) dx += s.LandingOffset > 0 ? -12f : 12f;
            pointer.X += dx;
            host.PointerMove(pointer);
            return;
        }
        float now = Time.GameTime;
        if (MathF.Abs(s.Offset) > Notice)
        {
            // Back toward the middle, as coarsely as ever.
            Hold(host, -MathF.Sign(s.Offset) * 1.25f);
            nextLane = now + 0.6f;
        }
        else if (now >= nextLane)
        {
            Hold(host, Lanes[rng.Next(Lanes.Length)]);
            nextLane = now + 2f + 2f * (float)rng.NextDouble();
        }
        else if (held) host.PointerMove(pointer);
    }

    private void Hold(HeadlessHost host, float lane)
    {
        if (lane == 0f)
        {
            if (held) host.PointerUp();
            held = false;
            return;
        }
        drag = lane * InputPerMetre * (1f + Coarseness * (float)(rng.NextDouble() * 2.0 - 1.0));
        if (!held)
        {
            press = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.6f);
            host.PointerDown(press);
            held = true;
        }
        pointer = press + new Vector2(drag / 1.5f * Screen.Width, 0f);
        host.PointerMove(pointer);
    }

    // What the player sees now reaches it one reaction time later.
    private void Look()
    {
        float now = Time.GameTime;
        seen.Enqueue((now, Observe()));
        while (seen.Count > 0 && now - seen.Peek().Time >= reaction) last = seen.Dequeue().Seen;
    }

    private Sight Observe()
    {
        var player = controller.player;
        if (controller.currentState != STATE.PLAY_STATE || player == null) return default;
        if (player.follow) return new Sight(true, false, player.Motion.Offset.X, false, 0f);
        var mark = player.SceneObject.GetComponent<LandingMark>();
        var landing = mark != null ? mark.Predicted : null;
        bool off = landing.HasValue && !landing.Value.OnTrack;
        float lateral = landing.HasValue && controller.spline != null ? RampLandingCheck.LandingOffset(controller.spline, landing.Value.Pivot) : 0f;
        return new Sight(true, true, 0f, off, lateral);
    }
}
