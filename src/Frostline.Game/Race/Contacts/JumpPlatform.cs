/*
 * Poses the ramp on the spline, then turns a rider's contact into a jump at jumpSpeed. Set percent
 * before calling Init, which reads it once for the pose.
 */
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A ramp: launches the rider (or a running rival) into a flip with its own take-off speed.</summary>
public class JumpPlatform : Behaviour
{
    public float percent;
    public float jumpSpeed;
    public Spline spline = null!;

    public void Init()
    {
        spline = GameManager.Instance.spline;
        Transform.SetPositionAndRotation(spline.EvaluatePosition(percent), spline.EvaluateRotation(percent));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            var player = other.GetComponent<Player>();
            if (player != null) player.Jump(jumpSpeed, 0f);
        }
        else if (other.CompareTag("Enemy"))
        {
            var rival = other.GetComponent<EnemyStateController>();
            var run = other.GetComponent<EnemyStateRun>();
            // Having the run component is not enough: the rival's current state must also be the
            // running one, otherwise the ramp leaves it alone.
            if (rival != null && run != null && rival.currentState is EnemyStateRun && run.enemyFollow != null)
                run.enemyFollow.Jump(jumpSpeed, 0f);
        }
    }
}
