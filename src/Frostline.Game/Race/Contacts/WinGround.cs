/*
 * Decides what happens when a rider enters the finish trigger. The player's rider wins only while
 * the race is in PLAY_STATE or FLY_STATE, a rival only once it is in EnemyStateEnd.
 */
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The finish zone: the player's rider wins here, a finished rival celebrates.</summary>
public class WinGround : Behaviour
{
    public GamePlayController? gamePlayController;

    protected override void Awake() => gamePlayController = RaceLookup.Controller();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            gamePlayController ??= RaceLookup.Controller();
            if (gamePlayController == null) return;
            var state = gamePlayController.currentState;
            // Player.Win leads to OnWin, which sets WIN_STATE, so entering the zone again stops
            // here.
            if (state != STATE.PLAY_STATE && state != STATE.FLY_STATE) return;
            var player = other.GetComponent<Player>();
            if (player != null) player.Win();
        }
        else if (other.CompareTag("Enemy"))
        {
            var rival = other.GetComponent<EnemyStateController>();
            if (rival != null && rival.currentState is EnemyStateEnd end) end.Win();
        }
    }
}
