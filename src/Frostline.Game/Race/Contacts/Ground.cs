using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The floor beside the track: a rider that reaches it during the race has lost.</summary>
public class Ground : Behaviour
{
    public GamePlayController? gamePlayController;

    protected override void Awake() => gamePlayController = RaceLookup.Controller();

    // Only the player's rider is ever acted on, so contacts with anything else need not be found.
    protected override string? ContactTag => "Player";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        gamePlayController ??= RaceLookup.Controller();
        if (gamePlayController != null && gamePlayController.currentState == STATE.PLAY_STATE)
            EvenGlobalManager.Instance.OnEndPlay.Dispatch();
    }
}
