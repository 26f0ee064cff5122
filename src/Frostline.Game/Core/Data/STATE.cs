namespace Frostline.Game;

/// <summary>The race controller's state.</summary>
public enum STATE
{
    /// <summary>A level is built, riders wait at the start, the main screen is up.</summary>
    IDLE_STATE = 0,
    /// <summary>The race runs.</summary>
    PLAY_STATE = 1,
    /// <summary>The rider hit the ground beside the track.</summary>
    LOSE_STATE = 2,
    /// <summary>The rider landed in the finish zone.</summary>
    WIN_STATE = 3,
    /// <summary>Past the end of the track, in the final jump.</summary>
    FLY_STATE = 4,
    /// <summary>The shop is open.</summary>
    SHOP_STATE = 5,
}
