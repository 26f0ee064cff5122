namespace Frostline.Game;

/// <summary>Something that happened to the player's rider that may explain what came after it.</summary>
public enum RiderMoment
{
    /// <summary>A rival shoved it from the side: thrown sideways, its input blocked a moment.</summary>
    Pushed,
    /// <summary>A ramp launched it.</summary>
    RampTakeOff,
    /// <summary>It went past the edge offset and hopped.</summary>
    EdgeHop,
    /// <summary>It came down on the track again.</summary>
    Landed,
}

public partial class Player
{
    /// <summary>
    /// Raised as each moment happens. Nothing in the race listens; it is there for whoever studies
    /// races from outside (the balance lab), so they need not infer it from the rider's fields.
    /// </summary>
    public event Action<RiderMoment>? Moment;

    private void Note(RiderMoment moment) => Moment?.Invoke(moment);
}
