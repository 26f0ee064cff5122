using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Runs a world without a window at a fixed time step, with scripted pointer and keys. Every game
/// test and benchmark drives the game through it; nothing sleeps, time only moves by frames.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(WorldOptions? options = null, float step = 1f / 60f)
    {
        World = new World(options);
        FrameStep = step;
    }

    public World World { get; }
    public float FrameStep { get; set; }
    public InputState Input => World.Input;

    /// <summary>Runs one frame (or <paramref name="frames"/> frames).</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(FrameStep);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameStep - 1e-4);
        Step(Math.Max(0, frames));
    }

    /// <summary>Runs frames until the condition holds; false if <paramref name="limitSeconds"/> ran out first.</summary>
    public bool RunUntil(Func<bool> condition, float limitSeconds)
    {
        int frames = (int)Math.Ceiling(limitSeconds / FrameStep);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            World.Step(FrameStep);
        }
        return condition();
    }

    // ---- scripted pointer (game-view pixels, origin bottom-left) ----

    public void PointerMove(Vector2 position) => Input.SetPointer(position);

    public void PointerDown(Vector2 position)
    {
        Input.SetPointer(position);
        Input.SetButton(0, true);
    }

    public void PointerUp() => Input.SetButton(0, false);

    /// <summary>Press and release at a point over two frames, as a quick tap.</summary>
    public void Click(Vector2 position)
    {
        PointerDown(position);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> over the frames, keep holding.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        PointerDown(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Input.SetPointer(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
    }

    /// <summary>A key pressed for one frame.</summary>
    public void KeyPress(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
    }

    /// <summary>A key pressed for one frame and let go for one, so a following press counts as a new one.</summary>
    public void KeyTap(Key key)
    {
        KeyPress(key);
        Step();
    }

    public void Type(string text) => Input.TypeText(text);

    // ---- simulated gamepad ----

    /// <summary>Plugs a pad in, or pulls it out (which lets go of everything on it).</summary>
    public void PadConnect(bool connected = true) => Input.SetPadConnected(connected);

    /// <summary>A pad button pressed for one frame and let go for one.</summary>
    public void PadPress(PadButton button)
    {
        Input.SetPadButton(button, true);
        Step();
        Input.SetPadButton(button, false);
        Step();
    }

    public void PadStick(float x, float y = 0f)
    {
        Input.SetPadAxis(PadAxis.LeftX, x);
        Input.SetPadAxis(PadAxis.LeftY, y);
    }
}
