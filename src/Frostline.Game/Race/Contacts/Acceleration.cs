using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// A speed pad. It waits on the centre line until the player comes within a short stretch of the
/// track behind it, then runs ahead at its own speed at a random lateral offset; it is used up on
/// contact or once it nears the end of the track.
/// </summary>
public class Acceleration : Behaviour
{
    public float percent;
    public float speed;
    public SplineFollower splineFollower = null!;
    public Player? player;
    public bool init;

    public void Init()
    {
        var spline = GameManager.Instance.spline;
        splineFollower = SceneObject.AddComponent<SplineFollower>();
        splineFollower.Spline = spline;
        splineFollower.Follow = false;
        splineFollower.StartPercent = percent;
        splineFollower.FollowSpeed = speed;
        float spread = RaceTuning.Of(World).PadSpread;
        splineFollower.Motion.Offset = new Vector2(World.Random.Range(-spread, spread), RaceTuning.Of(World).PadHeight);
        Transform.SetPositionAndRotation(spline.EvaluatePosition(percent), spline.EvaluateRotation(percent));
        var rider = SceneObject.FindWithTag("Player");
        player = rider != null ? rider.GetComponent<Player>() : null;
        init = true;
    }

    protected override void Update()
    {
        if (!init) return;
        if (player != null)
        {
            double p = player.Result.Percent;
            if ((double)percent - RaceTuning.Of(World).PadWake < p && p < percent) splineFollower.Follow = true;
        }
        if (splineFollower.Result.Percent > (double)RaceTuning.Of(World).PadGone) SceneObject.Destroy(SceneObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            var rider = other.GetComponent<Player>();
            if (rider != null) rider.OnIncreaseSpeed(RaceTuning.Of(World).PadBoost);
            SceneObject.Destroy(SceneObject);
        }
        else if (other.CompareTag("Enemy"))
        {
            var run = other.GetComponent<EnemyStateRun>();
            if (run != null && run.enemyFollow != null) run.enemyFollow.OnIncreaseSpeed(RaceTuning.Of(World).PadBoost);
            SceneObject.Destroy(SceneObject);
        }
    }
}
