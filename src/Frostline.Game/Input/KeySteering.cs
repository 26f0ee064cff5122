using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The keyboard as a steering source: the arrows always, and the keys bound to steering.</summary>
public sealed class KeySteering : ISteeringSource
{
    /// <summary>
    /// A held key's lean in steering units. Held, it carries the rider out to the side of the track
    /// and keeps it short of the edge hop; a higher sensitivity reaches the edge.
    /// </summary>
    public const float FullLateral = 0.38f;

    SteeringRamp ramp;

    public float Value => ramp.Value * FullLateral;

    public float Update(InputState input, float dt)
    {
        var b = input.Bindings;
        bool left = input.GetKey(Key.Left) || input.GetKey(b[InputAction.SteerLeft]);
        bool right = input.GetKey(Key.Right) || input.GetKey(b[InputAction.SteerRight]);
        ramp.Step(left, right, dt);
        return Value * b.SteeringSensitivity;
    }

    public void Reset() => ramp.Reset();
}
