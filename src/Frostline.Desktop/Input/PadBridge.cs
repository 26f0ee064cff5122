using Frostline.Engine;
using Raylib_cs;

namespace Frostline.Desktop.Input;

/// <summary>
/// Copies the first gamepad raylib sees into the engine's pad state each frame. Pads may come and
/// go while the game runs; the first one plugged in is used, and losing it releases everything.
/// </summary>
static class PadBridge
{
    const int Slots = 4;

    static readonly (PadButton Engine, GamepadButton Device)[] Buttons =
    [
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.Start, GamepadButton.MiddleRight), (PadButton.Select, GamepadButton.MiddleLeft),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
    ];

    static readonly (PadAxis Engine, GamepadAxis Device)[] Axes =
    [
        (PadAxis.LeftX, GamepadAxis.LeftX), (PadAxis.LeftY, GamepadAxis.LeftY),
        (PadAxis.RightX, GamepadAxis.RightX), (PadAxis.RightY, GamepadAxis.RightY),
    ];

    public static void Poll(InputState input)
    {
        int pad = FirstPad();
        input.SetPadConnected(pad >= 0);
        if (pad < 0) return;
        foreach (var (engine, device) in Buttons) input.SetPadButton(engine, Raylib.IsGamepadButtonDown(pad, device));
        foreach (var (engine, device) in Axes) input.SetPadAxis(engine, Raylib.GetGamepadAxisMovement(pad, device));
    }

    static int FirstPad()
    {
        for (int i = 0; i < Slots; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }
}
