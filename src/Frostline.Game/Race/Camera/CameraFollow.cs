using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// Frames the race after all updates: a chase view behind the pace object (or the rider in the air),
/// a view from the front after a loss, a pull-back and orbit after a win, a fixed pose in the shop.
/// </summary>
[VisualOnly]
public class CameraFollow : Behaviour
{
    public Transform trans = null!;
    public Vector2 offset;
    public float smoothFator = 10f;
    public ParticleEmitter? particle1;
    public Transform? player;
    public Transform? playerFake;
    public Transform? tartgetTranform;
    public float timePlay;
    public float timeWin;
    public Vector3 velocity = Vector3.Zero;
    public SplineFollower? splineFollower;
    public GamePlayController? gamePlayController;

    /// <summary>
    /// Race framing once the start height is over: how far down the screen the aim point is drawn
    /// (a lens shift, in halves of the view height), so the rider sits low with the track ahead
    /// above it rather than mid-screen over empty snow. The aim itself is unchanged.
    /// </summary>
    public float raceLensShift;
    public float raceFieldOfView = 60f;
    public float idleFieldOfView = RaceTuning.Current.CameraIdleFieldOfView;

    /// <summary>How fast the framing eases between the views, per second.</summary>
    public float framingRate = RaceTuning.Current.CameraFramingRate;

    private Camera? lens;

    private Transform Cam => trans != null ? trans : Transform;

    public void Setup(Transform player, Transform playerFake, GamePlayController gamePlayController)
    {
        this.player = player;
        this.playerFake = playerFake;
        this.gamePlayController = gamePlayController;
        StopParticle();
        Init();
    }

    public void Init()
    {
        splineFollower = playerFake != null ? playerFake.SceneObject.GetComponent<SplineFollower>() : null;
        if (splineFollower != null) splineFollower.AutoStartPosition = false;
        tartgetTranform = playerFake;
    }

    /// <summary>Follow <paramref name="target"/>; with none, go back to the pace object, moved to where the rider is.</summary>
    public void SetTarget(Transform? target)
    {
        if (target == null)
        {
            if (playerFake != null && player != null) playerFake.Position = player.Position;
            if (splineFollower != null)
            {
                splineFollower.FollowStarted = false;
                splineFollower.AutoStartPosition = true;
            }
            tartgetTranform = playerFake;
            return;
        }
        tartgetTranform = target;
        timeWin = Time.RealtimeSinceStartup;
    }

    public void InShop()
    {
        Cam.Position = new Vector3(-60f, 18.7f, -50f);
        Cam.LocalEulerAngles = new Vector3(14f, -90f, 0f);
    }

    public void SetFollowSpeed(float speed)
    {
        if (splineFollower != null) splineFollower.FollowSpeed = speed;
    }

    public void setTimePlay() => timePlay = Time.RealtimeSinceStartup;

    public void PlayParticle()
    {
        if (particle1 != null) particle1.Play();
    }

    public void StopParticle()
    {
        if (particle1 != null) particle1.Stop();
    }

    protected override void LateUpdate()
    {
        if (gamePlayController == null || tartgetTranform == null) return;
        var target = tartgetTranform;
        var p = target.Position;
        var f = target.Forward;
        var up = Vector3.UnitY;
        var tuning = RaceTuning.Of(World);
        switch (gamePlayController.currentState)
        {
            case STATE.IDLE_STATE:
                Frame(0f, idleFieldOfView);
                Chase(p - offset.X * f + tuning.CameraStartHeight * up);
                Aim(target.Position + tuning.CameraIdleAim * up);
                break;
            case STATE.PLAY_STATE:
            case STATE.FLY_STATE:
                bool starting = Time.RealtimeSinceStartup - timePlay < tuning.CameraStartTime;
                float h = starting ? tuning.CameraStartHeight : offset.Y;
                // The low start height looks along the snow; half the shift keeps its horizon off mid-screen.
                Frame(starting ? raceLensShift * 0.5f : raceLensShift, starting ? idleFieldOfView : raceFieldOfView);
                Chase(p - offset.X * f + h * up);
                Aim(target.Position + tuning.CameraRaceAim * up);
                break;
            case STATE.LOSE_STATE:
                Frame(0f, idleFieldOfView);
                Chase(p + offset.X * f + tuning.CameraLoseHeight * up);
                Aim(target.Position + tuning.CameraLoseAim * up);
                break;
            case STATE.WIN_STATE:
                Frame(0f, idleFieldOfView);
                if (Time.RealtimeSinceStartup - timeWin < tuning.CameraWinPull) Chase(p - tuning.CameraWinBack.X * f + tuning.CameraWinBack.Y * up);
                else Orbit(p, tuning.CameraWinOrbit * Time.DeltaTime);
                Aim(target.Position + up);
                break;
        }
    }

    // Eases the lens toward a framing; the shop keeps whatever the lens had.
    private void Frame(float shift, float fieldOfView)
    {
        lens ??= Cam.SceneObject.GetComponent<Camera>();
        if (lens == null) return;
        float k = Math.Clamp(framingRate * Time.UnscaledDeltaTime, 0f, 1f);
        lens.LensShiftY += (shift - lens.LensShiftY) * k;
        lens.FieldOfView += (fieldOfView - lens.FieldOfView) * k;
    }

    private void Chase(Vector3 goal) =>
        Cam.Position = Smooth(Cam.Position, goal, ref velocity, smoothFator * Time.FixedDeltaTime, Time.DeltaTime);

    private void Aim(Vector3 point) => Cam.LookAt(point, Vector3.UnitY);

    private void Orbit(Vector3 pivot, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * EulerMath.Deg2Rad);
        var cam = Cam;
        cam.SetPositionAndRotation(pivot + Vector3.Transform(cam.Position - pivot, turn), Quaternion.Normalize(turn * cam.Rotation));
    }

    /// <summary>Critically damped spring toward <paramref name="goal"/>, carrying <paramref name="velocity"/>; never overshoots.</summary>
    public static Vector3 Smooth(Vector3 current, Vector3 goal, ref Vector3 velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(smoothTime, 0.0001f);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var delta = current - goal;
        var k = (velocity + omega * delta) * dt;
        velocity = (velocity - omega * k) * e;
        var result = goal + (delta + k) * e;
        if (Vector3.Dot(goal - current, result - goal) > 0f)
        {
            result = goal;
            velocity = Vector3.Zero;
        }
        return result;
    }
}
