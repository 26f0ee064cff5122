/*
 * Drives a rival through its states by comparing the requested state with the current one each
 * frame. ChangeState and GoToPrevState only store a request; Update performs the exit and enter
 * calls, so a state may ask for a change from inside its own update.
 */
using AINamesGenerator;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// A rival's state machine: switches states at its own per-frame update (the last request wins),
/// records the finishing position, shows the name label and forwards the leader's crown.
/// </summary>
public class EnemyStateController : Behaviour
{
    public EnemyState initState = null!;
    public Canvas root = null!;
    public Label enemyName = null!;
    /// <summary>
    /// Stays -1 until EnemyStateRun stores the finishing position.
    /// </summary>
    public int rank = -1;
    public CharacterHairSkin? characterHairSkin;
    public EnemyState? stateToChange;
    public EnemyState? currentState;
    public EnemyState? prevState;

    protected override void Start()
    {
        if (root != null) root.WorldCamera = Camera.Main;
        if (enemyName != null) enemyName.Text = NameGenerator.GetRandomName();
        rank = -1;
        // Every state is initialised, and so disabled, before the first one is requested; that one
        // is entered in Update.
        foreach (var state in GetComponents<EnemyState>()) state.InitState(this);
        stateToChange = initState;
    }

    protected override void Update()
    {
        if (currentState != stateToChange)
        {
            prevState = currentState;
            if (currentState != null) currentState.OnStateExit();
            currentState = stateToChange;
            if (currentState != null) currentState.OnStateEnter();
            // A state entered in this frame gets its first OnStateUpdate in the next one.
            return;
        }
        if (currentState != null) currentState.OnStateUpdate();
    }

    public void ChangeState(EnemyState? newrState) => stateToChange = newrState;

    public void GoToPrevState() => stateToChange = prevState;

    public EnemyState? GetCurrentState() => currentState;

    public void SetActiveCrown(bool b)
    {
        if (characterHairSkin != null) characterHairSkin.SetActiveCrown(b);
    }
}
