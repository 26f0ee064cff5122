/*
 * Places a track obstacle from its percent and lane, then turns a rider's touch into a slowdown, a
 * hit animation and a delayed removal. Init must run once GameManager holds the level's spline, as
 * the level build does.
 */
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>A track obstacle: slows whichever rider runs into it and is gone a moment later.</summary>
public class Obstacle : Behaviour
{
    /// <summary>Trigger set on the obstacle's own animation when it is hit.</summary>
    public const string HitTrigger = "Hit";

    /// <summary>
    /// The values are multipliers in Init: LEFT shifts by -1 lane width along Right, MID by none.
    /// </summary>
    public enum POSITION
    {
        LEFT = -1,
        MID = 0,
        RIGHT = 1,
    }

    public Animator? anim;
    public float percent;
    public POSITION pos;
    public Spline spline = null!;

    public void Init()
    {
        anim = GetComponentInChildren<Animator>();
        spline = GameManager.Instance.spline;
        Transform.SetPositionAndRotation(spline.EvaluatePosition(percent), spline.EvaluateRotation(percent));
        // Comes after the rotation is set, since Right must point across the track at this
        // percent.
        Transform.Position += Transform.Right * (RaceTuning.Of(World).ObstacleLane * (int)pos);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            var player = other.GetComponent<Player>();
            if (player != null) player.HitObstacle();
            Knocked();
        }
        else if (other.CompareTag("Enemy"))
        {
            var run = other.GetComponent<EnemyStateRun>();
            if (run != null && run.enemyFollow != null) run.enemyFollow.HitObstacle();
            Knocked();
        }
    }

    private void Knocked()
    {
        if (anim != null) anim.SetTrigger(HitTrigger);
        // The delay leaves the hit animation time to show before the object goes.
        SceneObject.Destroy(SceneObject, RaceTuning.Of(World).ObstacleGone);
    }
}
