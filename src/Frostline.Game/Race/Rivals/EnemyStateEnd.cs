/*
 * Sends a finished rival to a random spot around the object tagged WinGround and has it celebrate
 * there. Entering the state picks the spot and the leap length, then Jump strikes the take-off
 * pose and sets the starting velocity. Each update turns the rival toward the spot and lets
 * FinishLeap.Fly move it, until Win sets the flag that stops the updates.
 */
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>After the end of the track the rival leaps into the finish area and celebrates there.</summary>
public class EnemyStateEnd : EnemyState
{
    public float speed;
    public float velocity;
    public Transform? winGround;
    public Vector3 des;
    public GroundCheck? ground;
    public bool win;
    public float jumpFar;

    public override void OnStateEnter()
    {
        Enabled = true;
        if (context.root != null) context.root.SceneObject.SetActive(false);
        var zone = SceneObject.FindWithTag("WinGround");
        winGround = zone != null ? zone.Transform : null;
        var random = World.Random;
        var centre = winGround != null ? winGround.Position : Transform.Position;
        var tuning = RaceTuning.Of(World);
        des = centre + Vector3.UnitX * random.Range(-tuning.FinishSpread, tuning.FinishSpread)
            + Vector3.UnitZ * (tuning.FinishStep * random.Range(-1, 1));
        // The upper bound of an integer draw is exclusive, so the added 1 lets the larger tuning
        // value come up: bounds 3 and 5 give 3, 4 or 5.
        jumpFar = random.Range((int)tuning.FinishLeapFar.X, (int)tuning.FinishLeapFar.Y + 1);
        ground = GetComponent<GroundCheck>();
        win = false;
        anim = GetComponentInChildren<Animator>();
        Jump(speed);
    }

    /// <summary>The finish leap.</summary>
    public void Jump(float jumpSpeed)
    {
        RaceTuning.Of(World).FinishLeap.PoseTakeOff(anim, 0f, World.Random);
        var body = GetComponent<Rigidbody>();
        // Kinematic, so that physics does not pull against the transform that OnStateUpdate moves
        // by hand.
        if (body != null) body.IsKinematic = true;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, 0f);
        velocity = jumpSpeed;
    }

    public override void OnStateUpdate()
    {
        if (win) return;
        float dt = Time.DeltaTime;
        var t = Transform;
        var dir = des - t.Position;
        dir.Y = 0f;
        // Standing on the target leaves no direction to face; keep the current one.
        if (dir.LengthSquared() > 1e-6f)
        {
            var look = EulerMath.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
            // The fraction is capped at 1, so a long frame ends facing the target and does not
            // turn past it.
            t.Rotation = Quaternion.Normalize(Quaternion.Lerp(t.Rotation, look, Math.Min(dt * RaceTuning.Of(World).FinishTurnRate, 1f)));
        }
        // Velocity goes by reference, so the change Fly makes in one frame carries into the next.
        RaceTuning.Of(World).FinishLeap.Fly(t, ref velocity, RaceTuning.Of(World).Gravity, jumpFar, dt, ground);
    }

    public override void OnStateExit() => Enabled = false;

    /// <summary>The rival has entered the finish zone.</summary>
    public void Win()
    {
        var a = GetComponentInChildren<Animator>();
        if (a != null) a.SetTrigger("Win");
        win = true;
    }
}
