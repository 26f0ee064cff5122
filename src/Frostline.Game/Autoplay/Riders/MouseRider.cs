using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// A deliberately weak player for the first-race measurement. It sees the race only after a
/// reaction time of 150–250 ms. It dodges the obstacles it sees coming in its lane by holding a
/// drag for the nearest free lane, a drag off by up to 35% of what that lane needs (so a wide lane
/// is now and then overdone), and lets go once they are passed; when it notices the rider near an
/// edge it drags back toward the middle. In the air it keeps its
/// finger down with the small jitter of a held finger, and when the landing mark it saw shows the
/// warning colour it nudges the finger to turn back, late and in coarse steps. It never aims for
/// pads, obstacles or rivals.
/// </summary>
internal sealed class MouseRider : IRaceRider
{
    private readonly GamePlayController controller;
    private readonly Random rng;
    private readonly RiderSight sight;
    private bool held;
    private Vector2 press, pointer;
    private float drag;

    public MouseRider(GamePlayController controller, int seed)
    {
        this.controller = controller;
        rng = new Random(seed);
        sight = new RiderSight(controller, 0.15f + 0.1f * (float)rng.NextDouble());
        var level = controller.level;
        if (level != null && level.Transform.ChildCount > 1)
            foreach (var child in level.Transform.GetChild(1).Children)
                if (child.SceneObject.GetComponent<Obstacle>() is { } o) obstacles.Add((o.percent, 2.5f * (int)o.pos));
    }

    /// <summary>Notices the rider near an edge past this offset, of the 3.9 that hops it off.</summary>
    public const float Notice = 3.0f;

    /// <summary>How far off its drags are, as a share of the drag the lane needs.</summary>
    public const float Coarseness = 0.35f;

    // Steering input per metre of settled offset (the steering gain near the middle is 8.2).
    private const float InputPerMetre = 1f / 8.2f;

    /// <summary>How far ahead it sees obstacles, in metres (under a second at race speed).</summary>
    public const float SightMetres = 55f;

    private readonly List<(double Percent, float Lane)> obstacles = new();
    private float holding = float.NaN;

    public void Release(InputState input)
    {
        if (held) input.SetButton(0, false);
        held = false;
    }

    /// <summary>Drives the primary pointer for one frame.</summary>
    public void Steer(InputState input)
    {
        var s = sight.Look();
        if (!s.Racing)
        {
            Release(input);
            return;
        }
        if (s.Airborne)
        {
            if (!held) return;
            // A held finger is never still; when the mark warns, a late, coarse push back.
            float dx = (float)(rng.NextDouble() * 4.0 - 2.0);
            if (s.LandingOff) dx += s.LandingOffset > 0 ? -12f : 12f;
            pointer.X += dx;
            input.SetPointer(pointer);
            return;
        }
        float lane = MathF.Abs(s.Offset) > Notice ? -MathF.Sign(s.Offset) * 1.25f : Dodge(s);
        if (lane != holding) Hold(input, lane);
        else if (held) input.SetPointer(pointer);
    }

    // The lane to hold for what it sees ahead: a free lane when an obstacle is in its way, else none (0).
    private float Dodge(in Sight s)
    {
        double length = controller.spline != null ? controller.spline.Length : 1.0;
        float way = float.NaN;
        foreach (var (percent, lane) in obstacles)
        {
            double ahead = (percent - s.Percent) * length;
            if (ahead < -2.0 || ahead > SightMetres) continue;
            if (MathF.Abs(lane - s.Offset) < 1.7f || (!float.IsNaN(holding) && MathF.Abs(lane - holding) < 1.7f))
            {
                way = percent > 0 ? (float)percent : 0f;
                break;
            }
        }
        if (float.IsNaN(way)) return 0f;
        // Of the three lanes, the nearest one with nothing in it around that obstacle.
        float best = 0f, bestGap = float.MaxValue;
        foreach (float lane in (ReadOnlySpan<float>)[-2.5f, 0f, 2.5f])
        {
            bool blocked = false;
            foreach (var (percent, l) in obstacles)
                if (MathF.Abs((float)((percent - way) * length)) < 4f && MathF.Abs(l - lane) < 1f) blocked = true;
            float gap = MathF.Abs(lane - s.Offset);
            if (!blocked && gap < bestGap) (best, bestGap) = (lane, gap);
        }
        return best == 0f ? 0.001f : best;
    }

    private void Hold(InputState input, float lane)
    {
        holding = lane;
        if (MathF.Abs(lane) < 0.01f)
        {
            Release(input);
            return;
        }
        drag = lane * InputPerMetre * (1f + Coarseness * (float)(rng.NextDouble() * 2.0 - 1.0));
        if (!held)
        {
            press = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.6f);
            input.SetPointer(press);
            input.SetButton(0, true);
            held = true;
            // The finger lands first and moves on the next frame, or the drag would be measured from where it ends.
            pointer = press + new Vector2(drag / 1.5f * Screen.Width, 0f);
            return;
        }
        pointer = press + new Vector2(drag / 1.5f * Screen.Width, 0f);
        input.SetPointer(pointer);
    }
}
