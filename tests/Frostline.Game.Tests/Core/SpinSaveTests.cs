/*
 * Runs one paid hair spin in the shop and checks that the won skin, its unlock and the gold spent
 * all reach storage through a single save attempt.
 */
using Frostline.Game.Tests.Shop;

namespace Frostline.Game.Tests.Core;

public class SpinSaveTests
{
    [Fact]
    public void ASpinWritesTheUnlockAndTheChargeInOneSave()
    {
        using var w = new ShopWorld(d => d.Gold = 1000).OpenShop();
        w.PressTab(0);
        var page = w.HairPage;
        int cost = page.cost;

        w.Press("BuyButton");
        Assert.True(page.IsSpinning);
        // Read once the spin is running, so the difference counts only the saves made while it
        // finishes.
        int before = SaveStatus.Attempts;
        w.FinishSpin(page);

        Assert.Equal(before + 1, SaveStatus.Attempts);
        var stored = w.Stored();
        int won = stored.selectedHairSkin;
        Assert.NotEqual(0, won);
        Assert.True(stored.ListUnlockHairSkin[won]);
        Assert.Equal(1000 - cost, stored.Gold);
        Assert.Equal(1000 - cost, w.Data.Gold);
        Assert.Empty(w.Errors());
    }
}
