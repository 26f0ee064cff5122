using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The developer's P key during a race: flips the game time scale between running and stopped
/// (1 − scale). It sits beside the player's rider and steps just before it, so it sees the race
/// state the rider's step sees; the rider's own step knows nothing of it.
/// </summary>
public sealed class DebugTimeToggle : Behaviour
{
    private Player? rider;

    protected override void Start() => rider = GetComponent<Player>();

    protected override void Update()
    {
        var race = rider != null ? rider.gamePlayController : null;
        if (race == null || race.currentState != STATE.PLAY_STATE) return;
        if (Input.GetKeyDown(Key.P)) GameClock.Of(World).ToggleDebugStop();
    }
}
