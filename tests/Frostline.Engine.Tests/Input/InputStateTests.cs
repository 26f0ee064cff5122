/*
 * Takes one InputState through press, hold and unplug, calling Sample after each change and before
 * reading the result.
 */
using Xunit;

namespace Frostline.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void PadEdgesAndUnplugRelease()
    {
        var s = new InputState();
        s.SetPadConnected(true);
        s.SetPadButton(PadButton.South, true);
        // Out of range on purpose: 3 reads back as 1.
        s.SetPadAxis(PadAxis.LeftX, 3f);
        s.Sample();
        Assert.True(s.GetPadButtonDown(PadButton.South));
        Assert.Equal(1f, s.GetPadAxis(PadAxis.LeftX));
        // Nothing was set since the last sample, so the press is now only a hold.
        s.Sample();
        Assert.False(s.GetPadButtonDown(PadButton.South));
        Assert.True(s.GetPadButton(PadButton.South));
        s.SetPadConnected(false);
        s.Sample();
        Assert.False(s.PadConnected || s.GetPadButton(PadButton.South) || s.GetPadAxis(PadAxis.LeftX) != 0f);
    }
}
