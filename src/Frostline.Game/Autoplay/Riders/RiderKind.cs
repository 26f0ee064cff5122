namespace Frostline.Game;

/// <summary>Who rides a measured race: the race's own autopilot, or a weaker person on one device.</summary>
public enum RiderKind
{
    /// <summary>The race's autopilot, dragging the pointer (what --autoplay rides).</summary>
    Strong,

    /// <summary>A late, coarse person with the mouse.</summary>
    Mouse,

    /// <summary>A late person tapping Left and Right only, aiming at the centre line.</summary>
    Keys,

    /// <summary>A late person with a pad's stick, aiming at the centre line.</summary>
    Pad,
}
