using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The gamepad as a steering source: the left stick past its dead zone, or the d-pad like keys.</summary>
public sealed class PadSteering : ISteeringSource
{
    /// <summary>Stick travel that counts as resting: worn sticks rarely centre exactly.</summary>
    public const float DeadZone = 0.2f;

    SteeringRamp dpad;

    /// <summary>The stick's travel past the dead zone, rescaled so the edge of the zone is 0 and full travel 1.</summary>
    public static float Stick(float x)
    {
        float a = MathF.Abs(x);
        return a <= DeadZone ? 0f : MathF.Sign(x) * MathF.Min(1f, (a - DeadZone) / (1f - DeadZone));
    }

    public float Update(InputState input, float dt)
    {
        if (!input.PadConnected)
        {
            dpad.Reset();
            return 0f;
        }
        float d = dpad.Step(input.GetPadButton(PadButton.DpadLeft), input.GetPadButton(PadButton.DpadRight), dt);
        float s = Stick(input.GetPadAxis(PadAxis.LeftX));
        // Whichever is pushed further wins, so the stick resting does not damp the d-pad.
        float v = MathF.Abs(s) > MathF.Abs(d) ? s : d;
        return v * KeySteering.FullLateral * input.Bindings.SteeringSensitivity;
    }

    public void Reset() => dpad.Reset();
}
