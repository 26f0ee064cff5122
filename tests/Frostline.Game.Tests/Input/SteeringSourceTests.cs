/*
 * Tests the steering sources one at a time, and then combined in SteeringInput, on an empty
 * headless world without a race. Each test sets keys or pad state on the host's input and advances
 * frames. A source is updated once per frame with the same time step the host uses. Sources keep
 * their ramp between updates, so consecutive runs of one source continue where the last one
 * stopped.
 */
using Frostline.Engine;
using Frostline.Game;
using Xunit;

namespace Frostline.Game.Tests.Input;

public class SteeringSourceTests
{
    private const float Dt = 1f / 60f;

    // An empty world whose frames sample the devices, as the race's would.
    private readonly HeadlessHost host = new(step: Dt);

    /// <summary>
    /// Hands out the host's own input, the one its frames sample. Tests do not share it, because
    /// xUnit creates a new instance of the class for each case.
    /// </summary>
    private InputState NewInput() => host.Input;

    /// <summary>Runs a source for some frames with the given keys held; returns the last value.</summary>
    private float Run(ISteeringSource source, InputState input, int frames)
    {
        float v = 0f;
        for (int i = 0; i < frames; i++)
        {
            // The host steps first so that the source reads the devices as sampled for this frame.
            host.Step();
            v = source.Update(input, Dt);
        }
        return v;
    }

    [Fact]
    public void AHeldKeyRampsToFullLeanAndEasesBackOnRelease()
    {
        var input = NewInput();
        var keys = new KeySteering();
        input.SetKey(Key.Right, true);
        float tap = Run(keys, input, 1);
        // Rounded up to whole frames, so the ramp has time to finish even if it does not divide
        // evenly.
        float afterRise = Run(keys, input, (int)MathF.Ceiling(SteeringRamp.RiseSeconds / Dt));
        input.SetKey(Key.Right, false);
        // Two frames after release the value must lie strictly between full lean and rest, which
        // rules out a snap to zero.
        float easing = Run(keys, input, 2);
        float rest = Run(keys, input, (int)MathF.Ceiling(SteeringRamp.FallSeconds / Dt));

        Assert.InRange(tap, 0.01f, KeySteering.FullLateral * 0.25f); // a tap is a nudge
        Assert.Equal(KeySteering.FullLateral, afterRise, 4);
        Assert.InRange(easing, 0.01f, KeySteering.FullLateral - 0.01f);
        Assert.Equal(0f, rest);
    }

    [Theory]
    [InlineData(new[] { Key.Left }, -1f)]
    [InlineData(new[] { Key.A }, -1f)] // the default binding
    [InlineData(new[] { Key.D }, 1f)]
    [InlineData(new[] { Key.Left, Key.Right }, 0f)] // both held cancel
    [InlineData(new[] { Key.A, Key.Right }, 0f)]
    [InlineData(new[] { Key.J }, 0f)] // unbound
    [InlineData(new[] { Key.J, Key.Left }, -1f)]
    public void ArrowsAndBoundKeysSteer(Key[] held, float direction)
    {
        var input = NewInput();
        foreach (var k in held) input.SetKey(k, true);
        // Thirty frames are half a second, long enough for the ramp to settle.
        Assert.Equal(direction * KeySteering.FullLateral, Run(new KeySteering(), input, 30), 4);
    }

    [Fact]
    public void RebindingMovesSteeringOffTheOldKeyAndSensitivityScalesTheLean()
    {
        var input = NewInput();
        input.Bindings.TryBind(InputAction.SteerRight, Key.L);
        input.Bindings.SteeringSensitivity = 2f;
        input.SetKey(Key.D, true);
        var keys = new KeySteering();
        Assert.Equal(0f, Run(keys, input, 20));
        // D stays down as well, so the full lean has to come from L alone.
        input.SetKey(Key.L, true);
        Assert.Equal(2f * KeySteering.FullLateral, Run(keys, input, 20), 4);
    }

    /// <summary>
    /// Travel is rescaled beyond a dead zone of 0.2: a stick at 0.6 gives (0.6 - 0.2) / (1 - 0.2) =
    /// 0.5, and full travel still gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.2f, 0f)] // the edge of the dead zone is still rest
    [InlineData(0.6f, 0.5f)]
    [InlineData(-1f, -1f)]
    public void TheStickSteersPastItsDeadZone(float stick, float expected)
    {
        var input = NewInput();
        input.SetPadConnected(true);
        input.SetPadAxis(PadAxis.LeftX, stick);
        // One frame is enough, as the stick does not ramp the way a key does.
        Assert.Equal(expected * KeySteering.FullLateral, Run(new PadSteering(), input, 1), 4);
    }

    [Fact]
    public void ThePadDpadRampsAndAPadPulledOutLetsGo()
    {
        var input = NewInput();
        var pad = new PadSteering();
        input.SetPadConnected(true);
        input.SetPadButton(PadButton.DpadLeft, true);
        Assert.Equal(-KeySteering.FullLateral, Run(pad, input, 20), 4);
        input.SetPadConnected(false);
        // Pulling the pad drops the lean within one frame, with no easing out.
        Assert.Equal(0f, Run(pad, input, 1));
        input.SetPadConnected(true);
        Assert.Equal(0f, Run(pad, input, 1)); // the button went with the pad
    }

    [Fact]
    public void KeysAndPadTogetherLeanNoFurtherThanOneDevice()
    {
        var input = NewInput();
        var steering = new SteeringInput();
        input.SetKey(Key.Right, true);
        input.SetPadConnected(true);
        input.SetPadAxis(PadAxis.LeftX, 1f);
        for (int i = 0; i < 20; i++)
        {
            host.Step();
            steering.Update(input, Dt);
        }
        // Adding the two devices would give twice this value.
        Assert.Equal(KeySteering.FullLateral, steering.Lateral, 4);
        // Reset clears the lean at once, although the key and stick are still held.
        steering.Reset();
        Assert.Equal(0f, steering.Lateral);
    }
}
