using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// One frame of raw input as the game sampled it: pointer, mouse buttons, keys held and pressed,
/// and the gamepad. Written back through the raw side of <see cref="InputState"/> it samples to
/// the same frame, so a recorded race sees exactly the input it saw live.
/// </summary>
public struct InputFrame : IEquatable<InputFrame>
{
    /// <summary>Keys beyond this many are not recorded (none are today).</summary>
    public const int RecordedKeys = 128;
    public const int Axes = 4;

    public Vector2 Pointer;
    public byte MouseButtons;
    public ulong KeysHeldLo, KeysHeldHi, KeysDownLo, KeysDownHi;
    public bool PadConnected;
    public ushort PadButtons;
    public float Axis0, Axis1, Axis2, Axis3;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PadButton[] AllPadButtons = Enum.GetValues<PadButton>();

    /// <summary>The input the state sampled for the current frame.</summary>
    public static InputFrame Capture(InputState input)
    {
        var f = new InputFrame { Pointer = input.MousePosition, PadConnected = input.PadConnected };
        for (int b = 0; b < 3; b++)
            if (input.GetMouseButton(b)) f.MouseButtons |= (byte)(1 << b);
        foreach (var k in AllKeys)
        {
            int i = (int)k;
            if (i <= 0 || i >= RecordedKeys) continue;
            if (input.KeyHeldAtSample(k)) SetBit(ref f.KeysHeldLo, ref f.KeysHeldHi, i);
            if (input.GetKeyDown(k)) SetBit(ref f.KeysDownLo, ref f.KeysDownHi, i);
        }
        foreach (var b in AllPadButtons)
            if (input.GetPadButton(b)) f.PadButtons |= (ushort)(1 << (int)b);
        f.Axis0 = input.GetPadAxis(PadAxis.LeftX);
        f.Axis1 = input.GetPadAxis(PadAxis.LeftY);
        f.Axis2 = input.GetPadAxis(PadAxis.RightX);
        f.Axis3 = input.GetPadAxis(PadAxis.RightY);
        return f;
    }

    /// <summary>Writes this frame into the raw side; the next sample reads it back.</summary>
    public readonly void Apply(InputState input)
    {
        input.SetPointer(Pointer);
        for (int b = 0; b < 3; b++) input.SetButton(b, (MouseButtons & (1 << b)) != 0);
        foreach (var k in AllKeys)
        {
            int i = (int)k;
            if (i <= 0 || i >= RecordedKeys) continue;
            // A key pressed and let go between two frames is down but not held.
            bool held = Bit(KeysHeldLo, KeysHeldHi, i);
            input.SetKey(k, held);
            if (!held && Bit(KeysDownLo, KeysDownHi, i)) input.PressKey(k);
        }
        input.SetPadConnected(PadConnected);
        foreach (var b in AllPadButtons) input.SetPadButton(b, (PadButtons & (1 << (int)b)) != 0);
        input.SetPadAxis(PadAxis.LeftX, Axis0);
        input.SetPadAxis(PadAxis.LeftY, Axis1);
        input.SetPadAxis(PadAxis.RightX, Axis2);
        input.SetPadAxis(PadAxis.RightY, Axis3);
    }

    private static void SetBit(ref ulong lo, ref ulong hi, int i)
    {
        if (i < 64) lo |= 1UL << i;
        else hi |= 1UL << (i - 64);
    }

    private static bool Bit(ulong lo, ulong hi, int i) => i < 64 ? (lo >> i & 1) != 0 : (hi >> (i - 64) & 1) != 0;

    public readonly bool Equals(InputFrame o) =>
        Pointer == o.Pointer && MouseButtons == o.MouseButtons && KeysHeldLo == o.KeysHeldLo && KeysHeldHi == o.KeysHeldHi
        && KeysDownLo == o.KeysDownLo && KeysDownHi == o.KeysDownHi && PadConnected == o.PadConnected && PadButtons == o.PadButtons
        && Axis0 == o.Axis0 && Axis1 == o.Axis1 && Axis2 == o.Axis2 && Axis3 == o.Axis3;

    public override readonly bool Equals(object? obj) => obj is InputFrame f && Equals(f);

    public override readonly int GetHashCode() => HashCode.Combine(Pointer, MouseButtons, KeysHeldLo, KeysDownLo, PadButtons, Axis0, Axis1);
}
