using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

public abstract partial class RacerBody
{
    /// <summary>
    /// The lateral steering value the driver writes and the body leans toward (the player's drag
    /// share, about −1..1; a rival's swerve, ±0.75); a shove sets it too.
    /// </summary>
    protected abstract float Steering { get; set; }

    /// <summary>How long the edge hop winds up, in seconds.</summary>
    protected virtual float EdgeWindUp => Numbers.EdgeWindUp;

    /// <summary>True while the rider is held where it is and neither follows nor flies.</summary>
    protected virtual bool Held => false;

    // The follower's own step ends here, once a frame.
    protected override void LateRun()
    {
        if (Held) return;
        base.LateRun();
        if (follow)
        {
            SteerOnSnow();
            Follow();
        }
        else
        {
            SteerInAir();
        }
    }

    /// <summary>On the track, before the travel step: the driver sets its offset (mostly through <see cref="LeanToward"/>).</summary>
    protected abstract void SteerOnSnow();

    /// <summary>Off the track: the driver turns the rider (<see cref="TurnInAir"/>) and flies it (<see cref="FlyOn"/>).</summary>
    protected abstract void SteerInAir();

    /// <summary>
    /// Eases the offset <paramref name="k"/> of the way toward <see cref="Steering"/> × <paramref name="swing"/>
    /// sideways (unless <paramref name="holdLine"/>) and a rise of |steering| × <paramref name="lift"/>;
    /// pitch and yaw ease to 0, the roll toward steering × <paramref name="lean"/> degrees.
    /// </summary>
    protected void LeanToward(float k, float swing, float lift, float lean, bool holdLine = false)
    {
        float m = Steering;
        var o = Motion.Offset;
        Motion.Offset = new Vector2(holdLine ? o.X : o.X + (m * swing - o.X) * k, o.Y + (MathF.Abs(m) * lift - o.Y) * k);
        var r = Motion.RotationOffset;
        Motion.RotationOffset = new Vector3(r.X - r.X * k, r.Y - r.Y * k, r.Z + (m * lean - r.Z) * k);
    }

    /// <summary>One travel step at the rider's speed; the first of its life starts where following starts.</summary>
    protected void Follow()
    {
        if (!followStarted) StartFollowing();
        followStarted = true;
        Move(Time.DeltaTime * followSpeed);
    }

    /// <summary>Where the first travel step starts from.</summary>
    protected virtual void StartFollowing() => SetPercent(_startPosition, false, false);

    /// <summary>The body's checks of a race frame: the slide pose, a flight's end near the ground, the landing, the edge hop.</summary>
    protected void RideChecks()
    {
        SetSlideAnim();
        if (isJumping) WatchTheGround();
        if (CanLand) Land();
        if (MathF.Abs(Motion.Offset.X) > Numbers.EdgeOffset && !isJumping) Jump(jumpSpeed, EdgeWindUp);
    }

    /// <summary>Another rider shoved this one; <paramref name="isLeft"/>: its left was hit, it is thrown toward positive offset.</summary>
    public void Pushed(bool isLeft)
    {
        Steering = isLeft ? Numbers.Push : -Numbers.Push;
        OnPushed();
    }

    /// <summary>What a shove does besides the steering it sets.</summary>
    protected virtual void OnPushed() { }
}
