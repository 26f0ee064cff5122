/*
 * Forwards every read to whichever world is current at that moment and keeps nothing itself, so
 * reading with no current world throws.
 */
using System.Numerics;

namespace Frostline.Engine;

/// <summary>Static view of the current world's input.</summary>
public static class Input
{
    private static InputState S => World.Current!.Input;

    public static Vector2 MousePosition => S.MousePosition;
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
    public static int TouchCount => S.TouchCount;
    /// <summary>
    /// Only index 0 is valid, and only while TouchCount is 1; otherwise this throws
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static Touch GetTouch(int index) => S.GetTouch(index);
    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);
    /// <summary>
    /// Also true for one frame when a key went down and up between two samples.
    /// </summary>
    public static bool GetKey(Key key) => S.GetKey(key);
    public static string InputString => S.InputString;
}

/// <summary>Size of the game view in pixels.</summary>
public static class Screen
{
    public static int Width => World.Current!.Platform.ScreenWidth;
    public static int Height => World.Current!.Platform.ScreenHeight;
}
