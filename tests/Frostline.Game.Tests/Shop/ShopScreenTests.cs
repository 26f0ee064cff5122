/*
 * Drives the shop through its buttons in a headless world and checks what a player would see, what
 * the game data holds and what vibration was requested. Each test builds its own ShopWorld; the
 * optional callback changes the game data before it is saved and before the main screen appears,
 * so the shop opens on those values. OpenShop runs enough frames for the main screen to fade, and
 * later waits are counted in frames of 1/64 s, so no test depends on real time.
 */
using System.Globalization;
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Tests.Shop;

public class ShopScreenTests
{
    [Fact]
    public void TheShopOpensOverTheRiderOnItsDisplaySpot()
    {
        using var w = new ShopWorld(d => d.Gold = 1234).OpenShop();

        Assert.True(w.Shop.SceneObject.ActiveInHierarchy);
        Assert.Same(w.Shop, w.Gui.GetCurrentScreen());
        Assert.Equal("1234", w.Shop.coinText.Text);
        Assert.Equal(STATE.SHOP_STATE, w.Controller.currentState);
        Assert.Equal(new Vector3(-70f, 18f, -50f), w.Player.Transform.Position);
        Assert.True(Vector3.Distance(new Vector3(-60f, 18.7f, -50f), w.Camera.Transform.Position) < 1e-4f);
        // It opens on the clothes, the middle tab.
        Assert.Same(w.ClothesPage.SceneObject, w.Tabs.pages.Single(p => p.ActiveSelf));
    }

    [Fact]
    public void CloseGoesBackToTheMainScreenAndPutsTheRiderBackAtTheStart()
    {
        using var w = new ShopWorld().OpenShop();
        // The expected spot is worked out from the spline and the controller's start position, so
        // it follows the level if the track changes.
        var start = w.Controller.spline.EvaluatePosition(w.Controller.startPosition);

        w.Press("ShopCloseButton");

        Assert.False(w.Shop.SceneObject.ActiveSelf);
        Assert.Same(MainScreen.Instance, w.Gui.GetCurrentScreen());
        Assert.True(MainScreen.Instance!.SceneObject.ActiveSelf);
        Assert.Equal(STATE.IDLE_STATE, w.Controller.currentState);
        Assert.True(Vector3.Distance(start, w.Player.Transform.Position) < 1e-3f);
    }

    // Only the spin and the more-gold buttons buzz in the shop.
    [Theory]
    [InlineData("tab")]
    [InlineData("unlocked item")]
    [InlineData("locked item")]
    [InlineData("close")]
    public void TabsItemsAndCloseGiveNoBuzzEvenWithVibrationOn(string press)
    {
        using var w = new ShopWorld(d => d.ListUnlockBoardSkin = [true, false, true, false, false, false]).OpenShop();
        w.PressTab(2);
        // With vibration off the empty list at the end would prove nothing, so the switch is
        // checked first.
        Assert.True(w.Data.Vibrate);
        // Drops whatever opening the shop and changing to the board tab requested, leaving only
        // the press under test.
        w.World.Platform.Vibration.ClearRequests();

        switch (press)
        {
            case "tab": w.PressTab(0); break;
            case "unlocked item": w.PressItem(w.BoardPage, 2); break;
            case "locked item": w.PressItem(w.BoardPage, 3); break;
            default: w.Press("ShopCloseButton"); break;
        }

        Assert.Empty(w.Vibrations);
        // A tap that missed would also leave the list empty; the selection shows that this one
        // reached its item.
        if (press == "unlocked item") Assert.Equal(2, w.Data.selectedBoardSkin);
    }

    [Fact]
    public void ButtonsDoNotVibrateWithTheSwitchOff()
    {
        using var w = new ShopWorld(d => { d.Vibrate = false; d.Gold = 5000; }).OpenShop();

        w.PressTab(2);
        w.Press("BuyButton");
        w.FinishSpin(w.BoardPage);
        w.PressItem(w.BoardPage, 0);
        w.Press("ShopCloseButton");

        Assert.Empty(w.Vibrations);
    }

    [Fact]
    public void OpeningTheShopAgainShowsTheGoldOfNow()
    {
        using var w = new ShopWorld(d => d.Gold = 100).OpenShop();
        w.Shop.ChangeCost(400);
        // A quarter of a second is 16 frames of a one-second count, so the shop closes with the
        // count still running.
        w.Run(0.25f);
        w.Press("ShopCloseButton");

        w.Data.Gold = 777;
        w.OpenShop();

        Assert.Equal("777", w.Shop.coinText.Text);
        // The count left running from the last visit does not come back.
        w.Run(1.5f);
        // The 1.5 s just run outlasts a full count, so a leftover one would have changed the label
        // by now.
        Assert.Equal("777", w.Shop.coinText.Text);
    }

    [Theory]
    [InlineData(1000, 300, 1300)]
    [InlineData(1300, -500, 800)]
    public void ChangeCostStoresTheTotalAndCountsToItOverOneSecond(int gold, int cost, int total)
    {
        using var w = new ShopWorld(d => d.Gold = gold).OpenShop();

        w.Shop.ChangeCost(cost);

        Assert.Equal(total, w.Data.Gold);
        Assert.Equal(total, w.Stored().Gold);
        // The total is stored at once, but no frame has run yet, so the label still shows the old
        // amount.
        Assert.Equal(gold.ToString(CultureInfo.InvariantCulture), w.Shop.coinText.Text);
        var shown = new List<int>();
        for (int i = 0; i < 64; i++)
        {
            w.Host.Step();
            shown.Add(int.Parse(w.Shop.coinText.Text, CultureInfo.InvariantCulture));
        }
        Assert.Equal(total, shown[^1]);
        // Index 31 is the 32nd frame, half a second in: going from 1000 to 1300 the label must
        // read 1001 to 1299, neither unmoved nor finished.
        Assert.InRange(shown[31], Math.Min(gold, total) + 1, Math.Max(gold, total) - 1);
        Assert.All(shown, v => Assert.InRange(v, Math.Min(gold, total), Math.Max(gold, total)));
        // Frames that repeat a number are dropped; a single remaining sign means the label never
        // turned back, so 1300 to 800 gives only -1.
        var steps = shown.Zip(shown.Skip(1), (a, b) => Math.Sign(b - a)).Where(s => s != 0).Distinct();
        Assert.Equal([Math.Sign(cost)], steps);
    }
}
