using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>The player's body: what happens when it runs into a rival's back or side.</summary>
public class PlayerBody : Behaviour
{
    public Player player = null!;
    public Template? fx;

    protected override void OnTriggerEnter(Collider other)
    {
        bool behind = other.CompareTag("BehindEnemy");
        if (!behind && !other.CompareTag("SideEnemy")) return;
        var rival = other.GetComponentInParent<EnemyStateController>();
        if (rival == null || rival.currentState is not EnemyStateRun run) return;
        var follow = run.enemyFollow;
        if (follow == null || follow.isCollision) return;

        if (behind)
        {
            if (Context.isUseGrumbo) RamFromBehind(follow);
            else BumpFromBehind(follow);
        }
        else
        {
            HitSide(follow, other);
        }
    }

    // The special character knocks the rival away and keeps its own speed.
    private void RamFromBehind(EnemyFollow follow)
    {
        EvenGlobalManager.Instance.OnKillEnemy.Dispatch();
        ShowFx();
        RaceLookup.Vibrate(150);
        // A hit from behind gives no side to push toward, so one is picked at random.
        follow.Pushed(World.Random.Range(0, 2) == 1);
    }

    private void BumpFromBehind(EnemyFollow follow)
    {
        RaceLookup.Vibrate(100);
        follow.OnCollsion();
        player.HitObstacle();
        follow.OnIncreaseSpeed(RaceTuning.Of(World).BumpBoost);
    }

    // Only a steering rider scores the knock; the shove happens either way.
    private void HitSide(EnemyFollow follow, Collider side)
    {
        if (player.isChangeMotion)
        {
            EvenGlobalManager.Instance.OnKillEnemy.Dispatch();
            ShowFx();
        }
        // The side is read from the name of the rival's sensor; a name other than LeftSide counts
        // as right.
        bool isLeft = side.Name == "LeftSide";
        Debug.Log(isLeft ? "left" : "Right");
        RaceLookup.Vibrate(150);
        follow.Pushed(isLeft);
    }

    // Effects of earlier knocks ride along hidden once done and play again; a new one is made
    // only while all of them are still playing.
    private readonly List<PushFx> shown = new();

    /// <summary>
    /// Makes effects now, hidden, so the race's knocks do not make them: in a crowd a knock can
    /// follow every other frame, and three were seen playing at once.
    /// </summary>
    internal void MakeFxAhead()
    {
        while (shown.Count < FxAhead && Make() is { } made) made.SceneObject.SetActive(false);
    }

    private const int FxAhead = 3;

    private void ShowFx()
    {
        if (fx == null) return;
        PushFx? free = null;
        foreach (var f in shown)
            if (f != null && !f.IsPlaying) { free = f; break; }
        free ??= Make();
        if (free == null) return;
        var t = Transform;
        free.Transform.SetPositionAndRotation(t.Position + t.Up - t.Forward, t.Rotation);
        free.Play();
    }

    private PushFx? Make()
    {
        if (fx == null) return null;
        var t = Transform;
        var copy = Template.Instantiate(fx, t.Position + t.Up - t.Forward, t.Rotation);
        copy.Transform.SetParent(t, true);
        var made = copy.GetComponent<PushFx>();
        if (made != null) shown.Add(made);
        return made;
    }
}
