using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>What a person sees of their own rider: on the snow its offset, in the air where the landing mark says it comes down.</summary>
internal readonly record struct Sight(bool Racing, bool Airborne, float Offset, double Percent, bool LandingOff, float LandingOffset);

/// <summary>The race as a person sees it, one reaction time late.</summary>
internal sealed class RiderSight(GamePlayController controller, float reaction)
{
    private readonly Queue<(float Time, Sight Seen)> seen = new();

    public float Reaction => reaction;

    /// <summary>What reaches the person now: the race as it was one reaction time ago.</summary>
    public Sight Last { get; private set; }

    public Sight Look()
    {
        float now = Time.GameTime;
        seen.Enqueue((now, Observe()));
        while (seen.Count > 0 && now - seen.Peek().Time >= reaction) Last = seen.Dequeue().Seen;
        return Last;
    }

    private bool flying;
    private float tookOff;

    // The landing mark's own forecast, flown here so it needs no drawn mark (headless races skip it).
    private Sight Observe()
    {
        var player = controller.player;
        bool airborne = controller.currentState == STATE.PLAY_STATE && player != null && player.isJumping && !player.follow;
        if (airborne && !flying) tookOff = Time.GameTime;
        flying = airborne;
        if (controller.currentState != STATE.PLAY_STATE || player == null) return default;
        if (player.follow) return new Sight(true, false, player.Motion.Offset.X, player.Result.Percent, false, 0f);
        if (!airborne || controller.spline == null) return new Sight(true, true, 0f, player.Result.Percent, false, 0f);
        var t = player.Transform;
        var landing = FlightPath.Predict(controller.SceneObject.World.Physics, t.Position, t.Forward, player.velocity,
            FlightPath.ProbesOffSeconds - (Time.GameTime - tookOff), player.gravity, step: 1f / 30f);
        if (landing is not { } l) return new Sight(true, true, 0f, player.Result.Percent, true, 0f);
        return new Sight(true, true, 0f, player.Result.Percent, !l.OnTrack, RampLandingCheck.LandingOffset(controller.spline, l.Pivot));
    }
}
