/*
 * Checks that Yielders rounds a duration to hundredths and shares one wait object per rounded
 * value within a world, but not across worlds.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.Core;

public class YieldersTests
{
    /// <summary>
    /// 0.125, 0.375 and 0.625 are exact in binary, so they are true ties and go to the even
    /// hundredth: 12, 38 and 62. 2.675f is stored slightly below 2.675 and so goes down to 2.67,
    /// while 0.335f is stored slightly above and goes up.
    /// </summary>
    [Theory]
    [InlineData(0.333f, 0.33f)]
    [InlineData(0.3349f, 0.33f)]
    [InlineData(0.335f, 0.34f)]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.375f, 0.38f)]
    [InlineData(0.625f, 0.62f)]
    [InlineData(2.675f, 2.67f)]
    [InlineData(0.004f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    public void DurationsAreRoundedToHundredthsTiesToEven(float requested, float rounded)
    {
        using var w = new CoreWorld();
        var wait = Yielders.Get(requested);
        Assert.Equal(rounded, wait.Seconds);
        Assert.Same(wait, Yielders.Get(rounded));
    }

    [Fact]
    public void OneSharedWaitPerRoundedDurationForTheRun()
    {
        using var w = new CoreWorld();
        Assert.Same(Yielders.Get(0.333f), Yielders.Get(0.3349f));
        Assert.NotSame(Yielders.Get(0.33f), Yielders.Get(0.34f));
        Assert.Same(Yielders.EndOffFrame, Yielders.EndOffFrame);
    }

    [Fact]
    public void ANewWorldMakesItsOwnWaits()
    {
        WaitForSeconds old;
        using (new CoreWorld()) old = Yielders.Get(0.5f);
        using var fresh = new CoreWorld();
        Assert.NotSame(old, Yielders.Get(0.5f));
    }
}
