/*
 * Presses the shop's more-gold button with ads started and without, and checks the gold in memory,
 * in the stored record and on the coin label.
 */
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game.Tests.Shop;

public class MoreGoldTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AWatchedAdvertisementOnAnyPageCreditsThreeHundredGold(int tab)
    {
        using var w = new ShopWorld(d => d.Gold = 40).OpenShop();
        w.PressTab(tab);
        w.StartAds();
        w.World.Platform.Vibration.ClearRequests();

        w.Press("MoreGoldButton");
        Assert.Equal(new VibrationRequest(false, 100), w.Vibrations[0]);
        Assert.Equal(40, w.Data.Gold);
        // The gold is still 40 while the video plays; 77 frames outlast its 1 s countdown, and
        // closing it pays 300.
        w.Run(ShopWorld.AdCountdown + 0.2f);
        w.Press(AdOverlay.CloseButtonName);

        Assert.Equal(340, w.Data.Gold);
        Assert.Equal(340, w.Stored().Gold);
        // The label counts up over one second, so it is read later than the data.
        w.Run(1f);
        Assert.Equal("340", w.Shop.coinText.Text);
    }

    [Fact]
    public void NoAdvertisementMeansNoGold()
    {
        // StartAds is not called, so no rewarded video is ready.
        using var w = new ShopWorld(d => d.Gold = 40).OpenShop();

        w.Press("MoreGoldButton");
        w.Run(3f);

        Assert.Equal(40, w.Data.Gold);
        Assert.Equal("40", w.Shop.coinText.Text);
    }
}
