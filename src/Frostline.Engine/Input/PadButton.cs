namespace Frostline.Engine;

/// <summary>Gamepad buttons by position, whatever the pad prints on them (South is A / Cross).</summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    Start,
    Select,
    LeftShoulder,
    RightShoulder,
}

public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
}
