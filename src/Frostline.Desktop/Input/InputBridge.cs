using System.Numerics;
using System.Text;
using Frostline.Desktop.Hosting;
using Frostline.Engine;
using Raylib_cs;

namespace Frostline.Desktop.Input;

/// <summary>
/// Copies the window's mouse, keys and typed text into the engine's raw input before each frame.
/// The mouse is the primary pointer (and so the first touch), in game-view pixels with y up.
/// </summary>
sealed class InputBridge(bool pointerFromMouse)
{
    static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    readonly bool[] releaseNextFrame = new bool[3];
    readonly StringBuilder typed = new();
    readonly HashSet<KeyboardKey> tapped = new();

    public void Poll(InputState input, Letterbox view)
    {
        // Under autoplay the bot writes the pointer; the real mouse would fight it.
        if (pointerFromMouse) PollPointer(input, view);
        PollKeys(input);
        PollText(input);
        PadBridge.Poll(input);
    }

    void PollPointer(InputState input, Letterbox view)
    {
        input.SetPointer(view.WindowToView(Raylib.GetMousePosition()));
        for (int b = 0; b < Buttons.Length; b++)
        {
            bool down = Raylib.IsMouseButtonDown(Buttons[b]);
            if (releaseNextFrame[b]) { down = false; releaseNextFrame[b] = false; }
            else if (!down && Raylib.IsMouseButtonPressed(Buttons[b]))
            {
                // Pressed and released between two frames: hold it for one frame so the tap counts.
                down = true;
                releaseNextFrame[b] = true;
            }
            input.SetButton(b, down);
        }
    }

    /// <summary>The key went down since the last poll, however briefly it was held.</summary>
    public bool WasPressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || tapped.Contains(key);

    void PollKeys(InputState input)
    {
        // A key pressed and released between two frames is in the window's queue of presses only.
        tapped.Clear();
        for (int k = (int)Raylib.GetKeyPressed(); k != 0; k = (int)Raylib.GetKeyPressed()) tapped.Add((KeyboardKey)k);
        foreach (var (key, device) in KeyMap.Pairs)
        {
            bool held = Raylib.IsKeyDown(device);
            if (held) input.SetKey(key, true);
            else if (Raylib.IsKeyPressed(device) || tapped.Contains(device)) input.PressKey(key);
            else if (!AnotherDeviceHolds(key, device)) input.SetKey(key, false);
        }
    }

    // Enter has two device keys; releasing one must not release the other.
    static bool AnotherDeviceHolds(Key key, KeyboardKey device)
    {
        foreach (var (k, d) in KeyMap.Pairs)
            if (k == key && d != device && Raylib.IsKeyDown(d)) return true;
        return false;
    }

    void PollText(InputState input)
    {
        typed.Clear();
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (c is < 0xD800 or (> 0xDFFF and <= 0x10FFFF)) typed.Append(char.ConvertFromUtf32(c));
        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (ctrl && Raylib.IsKeyPressed(KeyboardKey.V))
            typed.Append(PasteText(Raylib.GetClipboardText_()));
        if (typed.Length > 0) input.TypeText(typed.ToString());
    }

    /// <summary>Clipboard text as typed characters: line breaks become spaces, other control characters go.</summary>
    public static string PasteText(string? clip)
    {
        if (string.IsNullOrEmpty(clip)) return "";
        var sb = new StringBuilder(clip.Length);
        foreach (char ch in clip.ReplaceLineEndings(" "))
            if (!char.IsControl(ch)) sb.Append(ch);
        return sb.ToString();
    }
}
