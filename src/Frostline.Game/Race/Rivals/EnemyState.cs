using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Base of the rival states: a component that is enabled only while it is the current state.</summary>
public class EnemyState : Behaviour, IState
{
    public GamePlayController gamePlayController = null!;
    public EnemyStateController context = null!;
    public Animator? anim;

    public virtual void InitState(EnemyStateController context)
    {
        this.context = context;
        Enabled = false;
        gamePlayController = RaceLookup.Controller()!;
    }

    public virtual void OnStateEnter() => Enabled = true;

    public virtual void OnStateUpdate() { }

    public virtual void OnStateExit() => Enabled = false;

    public virtual void Tick() { }
}
