/*
 * Decides what a rival suffers or hands on when it touches a zone of another rider, with the tag
 * of the touched collider picking the case. It acts only while the rival's current state is
 * EnemyStateRun, because the speed changes go through that state's EnemyFollow.
 */
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>A rival's body: what happens when it runs into the player's rider or another rival.</summary>
public class EnemyBody : Behaviour
{
    public EnemyStateController contex = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (contex == null || contex.currentState is not EnemyStateRun run || run.enemyFollow == null) return;
        var follow = run.enemyFollow;

        if (other.CompareTag("BehindPlayer"))
        {
            if (follow.isCollision) return;
            var player = other.GetComponentInParent<Player>();
            follow.HitObstacle();
            if (player != null) player.OnIncreaseSpeed(RaceTuning.Of(World).BumpBoost);
        }
        else if (other.CompareTag("SidePlayer"))
        {
            if (follow.isCollision) return;
            var player = other.GetComponentInParent<Player>();
            // A steering player is left to PlayerBody.HitSide, which scores the knock and pushes
            // the rival.
            if (player == null || player.isChangeMotion) return;
            follow.OnCollsion();
            // With isUseGrumbo set, the rival still takes its collision but the player is not
            // shoved.
            if (Context.isUseGrumbo) return;
            bool isLeft = other.Name == "Left";
            Debug.Log(isLeft ? "lefte" : "Righte");
            player.Pushed(isLeft);
        }
        else if (other.CompareTag("BehindEnemy") || other.CompareTag("SideEnemy"))
        {
            var otherRival = other.GetComponentInParent<EnemyStateController>();
            // The parent lookup can return this rival's own controller, which must not count as a
            // contact.
            if (otherRival == null || otherRival == contex) return;
            follow.HitObstacle();
            var otherRun = other.GetComponentInParent<EnemyStateRun>();
            if (otherRun != null && otherRun.enemyFollow != null) otherRun.enemyFollow.OnIncreaseSpeed(RaceTuning.Of(World).BumpBoost);
        }
    }
}
