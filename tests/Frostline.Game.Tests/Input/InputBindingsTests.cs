/*
 * Checks the rules InputBindings keeps on its own, without a running game: which key each action
 * ends up with after a rebind, and how sensitivity is limited.
 */
using Frostline.Engine;
using Frostline.Game;
using Xunit;

namespace Frostline.Game.Tests.Input;

public class InputBindingsTests
{
    /// <summary>
    /// The last three keys are the expected left, right and pause. Binding pause to A, which left
    /// holds, gives left the old pause key P.
    /// </summary>
    [Theory]
    [InlineData(InputAction.SteerLeft, Key.J, Key.J, Key.D, Key.P)]
    [InlineData(InputAction.SteerLeft, Key.D, Key.D, Key.A, Key.P)] // taken by right: the two swap
    [InlineData(InputAction.Pause, Key.A, Key.P, Key.D, Key.A)]
    [InlineData(InputAction.SteerRight, Key.Escape, Key.A, Key.D, Key.P)] // refused
    public void BindingSwapsOnConflictAndRefusesEscape(InputAction action, Key key, Key left, Key right, Key pause)
    {
        var b = new InputBindings();
        Assert.Equal(key != Key.Escape, b.TryBind(action, key));
        Assert.Equal((left, right, pause), (b[InputAction.SteerLeft], b[InputAction.SteerRight], b[InputAction.Pause]));
        b.ResetToDefaults();
        Assert.Equal(Key.A, b[InputAction.SteerLeft]);
    }

    /// <summary>
    /// NaN needs its own case because an ordinary clamp lets it through.
    /// </summary>
    [Theory]
    [InlineData(5f, InputBindings.MaxSensitivity)]
    [InlineData(-1f, InputBindings.MinSensitivity)]
    [InlineData(float.NaN, InputBindings.DefaultSensitivity)]
    public void SensitivityIsClamped(float value, float expected)
    {
        var b = new InputBindings { SteeringSensitivity = value };
        Assert.Equal(expected, b.SteeringSensitivity);
    }
}
