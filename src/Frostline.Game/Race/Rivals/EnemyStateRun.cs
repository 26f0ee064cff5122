using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The rival races: drives its track follower and declares the end of its run.</summary>
public class EnemyStateRun : EnemyState
{
    public EnemyFollow enemyFollow = null!;
    /// <summary>Raised when the rival reaches the end of the track; the template wires it to the end state.</summary>
    public GameEvent end = new();
    public bool isEnd;
    public bool isPause;

    public bool IsEnd
    {
        get => isEnd;
        set => isEnd = value;
    }

    public bool IsPause
    {
        get => isPause;
        set => isPause = value;
    }

    public override void InitState(EnemyStateController context)
    {
        base.InitState(context);
        enemyFollow.Init();
        enemyFollow.Enabled = false;
    }

    public override void OnStateEnter()
    {
        Enabled = true;
        enemyFollow.Enabled = true;
        isEnd = false;
        isPause = false;
        anim = GetComponentInChildren<Animator>();
        if (anim != null) anim.SetBool("Idle", false);
        enemyFollow.OnEnter();
    }

    public override void OnStateUpdate()
    {
        if (isEnd || isPause) return;
        enemyFollow.OnUpdate();
        if (!enemyFollow.end) return;
        context.rank = gamePlayController.UpdateRank();
        isEnd = true;
        end.Dispatch();
    }

    public override void OnStateExit()
    {
        Enabled = false;
        enemyFollow.Enabled = false;
    }
}
