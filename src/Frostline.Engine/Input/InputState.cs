using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Input of one frame. Hosts write the raw device state (pointer position and buttons, keys, typed
/// text); <see cref="Sample"/> turns it into this frame's down / held / up edges at the frame start.
/// The primary pointer is also the first touch.
/// </summary>
public sealed class InputState
{
    private const int Buttons = 3;
    private readonly bool[] rawButtons = new bool[Buttons];
    private readonly bool[] held = new bool[Buttons];
    private readonly bool[] down = new bool[Buttons];
    private readonly bool[] up = new bool[Buttons];
    private readonly HashSet<Key> rawKeys = new();
    private readonly HashSet<Key> rawPresses = new();
    private readonly HashSet<Key> keysHeld = new();
    private readonly HashSet<Key> keysDown = new();
    private readonly System.Text.StringBuilder rawText = new();
    private Vector2 rawPointer;
    private Vector2 lastPointer;
    private Touch touch;
    private bool hasTouch;

    private readonly bool[] rawPad = new bool[PadButtons];
    private readonly bool[] padHeld = new bool[PadButtons];
    private readonly bool[] padDown = new bool[PadButtons];
    private readonly float[] rawAxes = new float[PadAxes];
    private readonly float[] axes = new float[PadAxes];
    private const int PadButtons = (int)PadButton.RightShoulder + 1;
    private const int PadAxes = (int)PadAxis.RightY + 1;
    private bool rawPadConnected;

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public string InputString { get; private set; } = "";
    public int TouchCount => hasTouch ? 1 : 0;

    // ---- raw side, written by hosts ----

    public void SetPointer(Vector2 position) => rawPointer = position;

    public void SetButton(int button, bool pressed)
    {
        if (button >= 0 && button < Buttons) rawButtons[button] = pressed;
    }

    public void SetKey(Key key, bool pressed)
    {
        if (pressed)
        {
            rawKeys.Add(key);
            rawPresses.Add(key);
        }
        else rawKeys.Remove(key);
    }

    /// <summary>A key that went down and up between two frames still counts as pressed once.</summary>
    public void PressKey(Key key) => rawPresses.Add(key);

    public void TypeText(string text) => rawText.Append(text);

    /// <summary>Whether a gamepad is plugged in; a pad that goes away releases all its buttons and axes.</summary>
    public void SetPadConnected(bool connected)
    {
        rawPadConnected = connected;
        if (connected) return;
        Array.Clear(rawPad);
        Array.Clear(rawAxes);
    }

    public void SetPadButton(PadButton button, bool pressed)
    {
        if ((uint)button < PadButtons) rawPad[(int)button] = pressed;
    }

    /// <summary>An axis in -1..1 (y down is positive, as pads report it); anything else is clamped.</summary>
    public void SetPadAxis(PadAxis axis, float value)
    {
        if ((uint)axis < PadAxes) rawAxes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }

    // ---- game side ----

    /// <summary>The device of the last press: a pointer button, a key, a pad button or a stick pushed well over.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>How many frames of input have been sampled; a press seen in a later sample is a later press.</summary>
    public long Samples { get; private set; }

    internal void Sample()
    {
        Samples++;
        MouseDelta = rawPointer - lastPointer;
        lastPointer = rawPointer;
        MousePosition = rawPointer;
        for (int i = 0; i < Buttons; i++)
        {
            down[i] = rawButtons[i] && !held[i];
            up[i] = !rawButtons[i] && held[i];
            held[i] = rawButtons[i];
        }
        keysDown.Clear();
        foreach (var k in rawPresses)
            if (!keysHeld.Contains(k)) keysDown.Add(k);
        rawPresses.Clear();
        keysHeld.Clear();
        foreach (var k in rawKeys) keysHeld.Add(k);
        InputString = rawText.Length == 0 ? "" : rawText.ToString();
        rawText.Clear();
        PadConnected = rawPadConnected;
        for (int i = 0; i < PadButtons; i++)
        {
            padDown[i] = rawPad[i] && !padHeld[i];
            padHeld[i] = rawPad[i];
        }
        Array.Copy(rawAxes, axes, PadAxes);
        if (down[0] || down[1] || down[2]) LastDevice = InputDevice.Pointer;
        if (keysDown.Count > 0) LastDevice = InputDevice.Keys;
        if (PadConnected && (Array.IndexOf(padDown, true) >= 0 || MathF.Abs(axes[(int)PadAxis.LeftX]) > 0.5f || MathF.Abs(axes[(int)PadAxis.LeftY]) > 0.5f))
            LastDevice = InputDevice.Pad;

        if (down[0]) { hasTouch = true; touch = new Touch(0, MousePosition, Vector2.Zero, TouchPhase.Began); }
        else if (held[0]) touch = new Touch(0, MousePosition, MouseDelta, MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        else if (up[0]) touch = new Touch(0, MousePosition, MouseDelta, TouchPhase.Ended);
        else hasTouch = false;
    }

    public bool GetMouseButtonDown(int b) => b is >= 0 and < Buttons && down[b];
    public bool GetMouseButton(int b) => b is >= 0 and < Buttons && held[b];
    public bool GetMouseButtonUp(int b) => b is >= 0 and < Buttons && up[b];
    public bool GetKeyDown(Key k) => keysDown.Contains(k);
    public bool GetKey(Key k) => keysHeld.Contains(k) || keysDown.Contains(k);
    internal bool KeyHeldAtSample(Key k) => keysHeld.Contains(k);

    public bool PadConnected { get; private set; }
    public bool GetPadButtonDown(PadButton b) => (uint)b < PadButtons && padDown[(int)b];
    public bool GetPadButton(PadButton b) => (uint)b < PadButtons && padHeld[(int)b];
    public float GetPadAxis(PadAxis a) => (uint)a < PadAxes ? axes[(int)a] : 0f;

    public Touch GetTouch(int index)
    {
        if (index != 0 || !hasTouch) throw new ArgumentOutOfRangeException(nameof(index));
        return touch;
    }
}
