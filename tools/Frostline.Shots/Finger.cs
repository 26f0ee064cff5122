using System.Numerics;
using Frostline.Engine;

namespace Frostline.Shots;

/// <summary>A person's finger on the game view: taps and held drags, written as raw pointer input.</summary>
static class Finger
{
    /// <summary>A press at <paramref name="at"/> on this frame and the release on the next.</summary>
    public static IEnumerable<string?> Tap(Vector2 at)
    {
        var input = World.Current!.Input;
        input.SetPointer(at);
        input.SetButton(0, true);
        yield return null;
        input.SetButton(0, false);
        yield return null;
    }

    public static void Hold(Vector2 at)
    {
        var input = World.Current!.Input;
        input.SetPointer(at);
        input.SetButton(0, true);
    }

    public static void MoveTo(Vector2 at) => World.Current!.Input.SetPointer(at);

    public static void Lift() => World.Current!.Input.SetButton(0, false);

    public static void Type(string text) => World.Current!.Input.TypeText(text);

    public static void PressKey(Key key) => World.Current!.Input.PressKey(key);
}
