namespace Frostline.Engine;

/// <summary>Which way a key or the d-pad moves the focus.</summary>
public enum FocusMove
{
    Up,
    Down,
    Left,
    Right,
    Next,
    Previous,
}
