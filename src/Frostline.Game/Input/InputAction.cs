namespace Frostline.Game;

/// <summary>What a bindable key does. Esc always backs out and pauses, so it is never one of these.</summary>
public enum InputAction
{
    SteerLeft,
    SteerRight,
    Pause,
}
