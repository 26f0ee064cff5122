/*
 * Opens the shop on records whose unlock lists are shorter than the six catalog items, and checks
 * that missing entries count as locked, can be won by a spin and are saved.
 */
namespace Frostline.Game.Tests.Shop;

/// <summary>A record saved while the catalog had fewer skins keeps its shorter unlock lists.</summary>
public class OldRecordTests
{
    [Fact]
    public void ItemsPastAShortListAreLockedAndCanBeWonAndKept()
    {
        // 500 gold pays for exactly one hair spin, hence the zero balance at the end.
        using var w = new ShopWorld(d => { d.ListUnlockHairSkin = [true, true]; d.Gold = 500; }).OpenShop();
        w.PressTab(0);
        var page = w.HairPage;

        // Despite its name, listUnlockSkin holds the indices still locked.
        Assert.Equal([2, 3, 4, 5], page.listUnlockSkin);
        Assert.Equal([false, false, true, true, true, true], page.hairButtons.Select(b => b.IsCovered));
        w.PressItem(page, 4);
        Assert.Equal(0, w.Data.selectedHairSkin);

        w.Press("BuyButton");
        w.FinishSpin(page);

        int won = w.Data.selectedHairSkin;
        Assert.InRange(won, 2, 4);
        var stored = w.Stored().ListUnlockHairSkin;
        // The list grows only as far as the won index: winning item 4 turns two entries into five.
        Assert.Equal(won + 1, stored.Count);
        Assert.True(stored[won]);
        Assert.Equal(0, w.Data.Gold);
        Assert.Empty(w.Errors());

        w.Revisit(0);
        Assert.Equal(Enumerable.Range(2, 4).Where(i => i != won), page.listUnlockSkin);
        Assert.True(page.hairButtons[won].IsMarked);
    }

    [Fact]
    public void ACharacterListShorterThanTheCatalogStillOpensTheShop()
    {
        using var w = new ShopWorld(d => d.ListUnlockCharacterSkin = [true]).OpenShop();

        Assert.Equal([1, 2, 3, 4, 5], w.ClothesPage.listUnlockSkin);
        Assert.True(w.ClothesPage.clothesButton[0].IsMarked);
        Assert.Empty(w.Errors());
    }
}
