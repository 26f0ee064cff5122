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
/// Which of the steering inputs the player used last, read from the engine's input state each
/// frame: the mouse, the keyboard or the pad. Any use counts (a menu pressed with the pad makes the
/// stick the one to name), since the hint shows before the first steer.
/// </summary>
public static class LastSteering
{
    private static readonly Key[] KeyboardKeys =
        [Key.Left, Key.Right, Key.Up, Key.Down, Key.A, Key.D, Key.Enter, Key.Space, Key.Tab];

    private static readonly PadButton[] PadButtons =
        [PadButton.South, PadButton.East, PadButton.DpadUp, PadButton.DpadDown, PadButton.DpadLeft, PadButton.DpadRight, PadButton.Start];

    /// <summary>What this frame's input says, or <paramref name="last"/> when it says nothing.</summary>
    public static SteeringKind Observe(InputState input, SteeringKind last)
    {
        if (input.PadConnected)
        {
            if (MathF.Abs(input.GetPadAxis(PadAxis.LeftX)) > 0.35f || MathF.Abs(input.GetPadAxis(PadAxis.LeftY)) > 0.35f) return SteeringKind.Stick;
            foreach (var b in PadButtons) if (input.GetPadButtonDown(b)) return SteeringKind.Stick;
        }
        foreach (var k in KeyboardKeys) if (input.GetKeyDown(k)) return SteeringKind.Keys;
        if (input.GetKeyDown(input.Bindings[InputAction.SteerLeft]) || input.GetKeyDown(input.Bindings[InputAction.SteerRight])) return SteeringKind.Keys;
        if (input.GetMouseButtonDown(0)) return SteeringKind.Drag;
        return last;
    }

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
