/*
 * Checks that VibrationDevice logs vibrate and cancel requests in call order, refuses negative
 * durations and keeps a bounded history.
 */
namespace Frostline.Engine.Tests.Platform;

public class VibrationDeviceTests
{
    [Fact]
    public void RecordsRequestsInOrder()
    {
        var device = new VibrationDevice();

        device.Vibrate(100);
        device.Cancel();
        device.Vibrate(150);

        Assert.Equal([new(false, 100), new(true, 0), new VibrationRequest(false, 150)], device.Requests);
        Assert.Throws<ArgumentOutOfRangeException>(() => device.Vibrate(-1));
    }

    [Fact]
    public void KeepsOnlyTheMostRecentRequestsOverALongRun()
    {
        var device = new VibrationDevice();

        // Durations run from 0 to MaxRecorded + 9. The ten oldest, 0 to 9, are dropped, so index 0
        // holds 10.
        for (int i = 0; i < VibrationDevice.MaxRecorded + 10; i++)
            device.Vibrate(i);

        Assert.Equal(VibrationDevice.MaxRecorded, device.Requests.Count);
        Assert.Equal(10, device.Requests[0].Milliseconds);
        Assert.Equal(VibrationDevice.MaxRecorded + 9, device.Requests[^1].Milliseconds);
    }
}
