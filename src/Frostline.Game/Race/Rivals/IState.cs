namespace Frostline.Game;

/// <summary>One state of a rival's state machine.</summary>
public interface IState
{
    void Tick();
    void OnStateEnter();
    void OnStateUpdate();
    void OnStateExit();
}
