/*
 * Checks that the static Vibrator calls land, in order, on the device of the world that is current
 * at the time, and that a new world starts with an empty request list.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.Core;

public class VibratorTests
{
    [Fact]
    public void RequestsReachTheCurrentWorldsDevice()
    {
        using var w = new CoreWorld();
        Vibrator.Vibrate(100);
        Vibrator.Vibrate(150L);
        Vibrator.Cancel();

        // A cancel is recorded as a request of its own, with the flag set and a length of 0.
        Assert.Equal(
            [new VibrationRequest(false, 100), new VibrationRequest(false, 150), new VibrationRequest(true, 0)],
            w.World.Platform.Vibration.Requests);
        Assert.True(Vibrator.IsAndroid());
    }

    [Fact]
    public void ANewWorldHasItsOwnDevice()
    {
        VibrationDevice old;
        using (var first = new CoreWorld())
        {
            Vibrator.Vibrate(50);
            old = first.World.Platform.Vibration;
        }
        using var w = new CoreWorld();
        Vibrator.Vibrate(75);

        Assert.Equal([new VibrationRequest(false, 75)], w.World.Platform.Vibration.Requests);
        Assert.Single(old.Requests);
    }
}
