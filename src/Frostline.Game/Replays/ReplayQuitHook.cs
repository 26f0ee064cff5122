using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Closing the game on the lose screen still keeps the lost race's replay.</summary>
public sealed class ReplayQuitHook : Behaviour
{
    protected override void OnApplicationQuit() => RaceRecording.Of(World).FinishLost();
}
