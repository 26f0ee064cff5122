using Frostline.Engine;

namespace Frostline.Game;

/// <summary>How race components reach the race controller: through the object tagged "GameController".</summary>
internal static class RaceLookup
{
    public const string ControllerTag = "GameController";

    public static GamePlayController? Controller()
    {
        var o = SceneObject.FindWithTag(ControllerTag);
        return o != null ? o.GetComponent<GamePlayController>() : null;
    }

    /// <summary>Vibrates when the player has the vibration switch on.</summary>
    public static void Vibrate(long milliseconds)
    {
        if (GameManager.Instance.Data.Vibrate) Vibrator.Vibrate(milliseconds);
    }
}
