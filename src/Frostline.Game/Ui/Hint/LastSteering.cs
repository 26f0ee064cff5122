using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The ways to steer, as the controls hint names them.</summary>
public enum SteeringKind
{
    Drag,
    Keys,
    Stick,
}

/// <summary>
/// Which of the steering inputs the player used last, as the input state tells it: the device of
/// the last press (the mouse, the keyboard or the pad). Any press counts (a menu pressed with the
/// pad makes the stick the one to name), since the hint shows before the first steer.
/// </summary>
public static class LastSteering
{
    /// <summary>The steering input of the device pressed last.</summary>
    public static SteeringKind Observe(InputState input) => input.LastDevice switch
    {
        InputDevice.Pad => SteeringKind.Stick,
        InputDevice.Keys => SteeringKind.Keys,
        _ => SteeringKind.Drag,
    };

    /// <summary>Whether the player is steering this frame: a held drag that has moved, a steering key, the stick to one side.</summary>
    public static bool Steering(InputState input, ref Vector2Box pressedAt)
    {
        if (input.GetMouseButtonDown(0)) pressedAt.Value = input.MousePosition;
        if (input.GetMouseButton(0) && pressedAt.Value is { } from && System.Numerics.Vector2.Distance(from, input.MousePosition) > 12f) return true;
        if (!input.GetMouseButton(0)) pressedAt.Value = null;
        if (input.GetKey(input.Bindings[InputAction.SteerLeft]) || input.GetKey(input.Bindings[InputAction.SteerRight])
            || input.GetKey(Key.Left) || input.GetKey(Key.Right)) return true;
        return input.PadConnected && (MathF.Abs(input.GetPadAxis(PadAxis.LeftX)) > 0.3f
            || input.GetPadButton(PadButton.DpadLeft) || input.GetPadButton(PadButton.DpadRight));
    }

    /// <summary>The hint's words for each input.</summary>
    public static string Hint(SteeringKind kind) => kind switch
    {
        SteeringKind.Keys => "Hold ← or → to steer",
        SteeringKind.Stick => "Tilt the stick to steer",
        _ => "Drag left or right to steer",
    };
}

/// <summary>Where the current drag began, if one is held.</summary>
public struct Vector2Box
{
    public System.Numerics.Vector2? Value;
}
