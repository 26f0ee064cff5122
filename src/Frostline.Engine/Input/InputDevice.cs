namespace Frostline.Engine;

/// <summary>Which device the player last pressed something on, so hints can name its buttons.</summary>
public enum InputDevice
{
    Pointer,
    Keys,
    Pad,
}
