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

    // ---- game side ----

    internal void Sample()
    {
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

    public Touch GetTouch(int index)
    {
        if (index != 0 || !hasTouch) throw new ArgumentOutOfRangeException(nameof(index));
        return touch;
    }
}
