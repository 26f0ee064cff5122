/*
 * Checks how the hair, clothes and board pages turn the saved record into buttons, and how a tap
 * on an item reaches the record, the stored file and the rider's model. Each test seeds the unlock
 * lists through ShopWorld, opens the shop, which starts on the clothes tab, and moves to another
 * page with PressTab. Taps are real clicks at an item's centre, so a cover lying over an item
 * takes part in the result. RiderModel looks up the worn model afresh on each read, so a test that
 * compares old and new keeps its own reference.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.Shop;

public class PageSetUpTests
{
    /// <summary>
    /// Shared between tests, so each one spreads it into a new list; handing over this instance
    /// would let one world's unlocks leak into another.
    /// </summary>
    private static readonly List<bool> Board0And2 = [true, false, true, false, false, false];

    [Fact]
    public void ThePageShowsUnlockedItemsWithTheirIconsAndCoversTheRest()
    {
        using var w = new ShopWorld(d => { d.ListUnlockBoardSkin = [.. Board0And2]; d.selectedBoardSkin = 2; }).OpenShop();
        w.PressTab(2);
        var page = w.BoardPage;

        Assert.Equal("1200", page.costText.Text);
        // The page's list names the locked items, the complement of the flags: with 0 and 2
        // unlocked, it is 1, 3, 4 and 5.
        Assert.Equal([1, 3, 4, 5], page.listUnlockSkin);
        for (int i = 0; i < 6; i++)
        {
            var b = page.boardButtons[i];
            bool unlocked = Board0And2[i];
            // Cover and question mark go together, and the item's picture is shown only without
            // them. The mark is separate: item 0 is unlocked but unmarked, because item 2 is
            // selected.
            Assert.Equal(!unlocked, b.IsCovered);
            Assert.Equal(!unlocked, b.questionImage.SceneObject.ActiveSelf);
            Assert.Equal(unlocked, b.skinImage.SceneObject.ActiveSelf);
            Assert.Equal(i == 2, b.IsMarked);
        }
        Assert.Same(w.Catalog.GetBoardSkin(2)!.skinImage, page.boardButtons[2].skinImage.Sprite);
        Assert.True(page.buyGoldButton.Interactable);
        Assert.True(page.moreGoldButton.Interactable);
    }

    [Theory]
    [InlineData(0, "HairPage", "500")]
    [InlineData(1, "ClothesPage", "1700")]
    [InlineData(2, "BoardPage", "1200")]
    public void EveryPageShowsItsSpinPrice(int tab, string page, string price)
    {
        using var w = new ShopWorld().OpenShop();
        w.PressTab(tab);
        // Single also fails the test if two pages are active at once or none is.
        var active = w.Tabs.pages.Single(p => p.ActiveSelf);
        Assert.Equal(page, active.Name);
        Assert.Equal(price, active.GetComponent<SkinPage>()!.costText.Text);
    }

    [Fact]
    public void ChoosingAnUnlockedBoardPaintsTheRiderAtOnceAndIsStored()
    {
        using var w = new ShopWorld(d => d.ListUnlockBoardSkin = [.. Board0And2]).OpenShop();
        w.PressTab(2);
        var page = w.BoardPage;

        w.PressItem(page, 2);

        // One tap has to reach four places: the live record, the file on disk, the material on the
        // rider's board and the page's own marks.
        Assert.Equal(2, w.Data.selectedBoardSkin);
        Assert.Equal(2, w.Stored().selectedBoardSkin);
        Assert.Same(w.Catalog.GetBoardSkin(2)!.material, w.RiderModel.boardMaterial!.Material);
        Assert.True(page.boardButtons[2].IsMarked);
        Assert.False(page.boardButtons[0].IsMarked);
        Assert.Equal(2, page.selectedBoard);

        // A covered item is not chosen.
        w.PressItem(page, 3);
        Assert.Equal(2, w.Data.selectedBoardSkin);
        Assert.True(page.boardButtons[2].IsMarked);
        Assert.False(page.boardButtons[3].IsMarked);
    }

    [Fact]
    public void AfterTheNextLevelIsBuiltChoicesDressTheNewRider()
    {
        using var w = new ShopWorld(d => d.ListUnlockBoardSkin = [.. Board0And2]).OpenShop();
        w.PressTab(2);
        w.PressItem(w.BoardPage, 2);
        w.Press("ShopCloseButton");
        var first = w.Player;

        // Dispatching this event builds a new level and a new rider within two frames. The page
        // was already set up with the first rider, so the choice below fails if it still paints
        // that one.
        EvenGlobalManager.Instance.OnLoadLevel.Dispatch();
        w.Host.Step(2);
        Assert.NotSame(first, w.Player);
        w.OpenShop();
        w.PressItem(w.BoardPage, 0);

        Assert.Same(w.Catalog.GetBoardSkin(0)!.material, w.RiderModel.boardMaterial!.Material);
        Assert.Empty(w.Errors());
    }

    [Fact]
    public void ChoosingAnUnlockedHairSwitchesTheRidersHairAtOnce()
    {
        using var w = new ShopWorld(d => d.ListUnlockHairSkin = [true, false, false, true, false, false]).OpenShop();
        w.PressTab(0);

        w.PressItem(w.HairPage, 3);

        Assert.Equal(3, w.Data.selectedHairSkin);
        var hair = w.RiderModel.listHairSkin;
        // Collects every active hair object, so the previous hair left switched on would fail too.
        Assert.Equal([3], Enumerable.Range(0, hair.Count).Where(i => hair[i].ActiveSelf));
        Assert.True(w.HairPage.hairButtons[3].IsMarked);
    }

    [Fact]
    public void ChoosingAnUnlockedCharacterReplacesTheRidersModelKeepingHairAndBoard()
    {
        using var w = new ShopWorld(d =>
        {
            d.ListUnlockCharacterSkin = [true, true, false, false, false, false];
            d.ListUnlockHairSkin = [true, true, true, true, true, true];
            d.ListUnlockBoardSkin = [true, true, true, true, true, true];
            // Hair 4 and board 5 are neither the first item nor the new character's index, so a
            // model that came up with default looks would be noticed.
            d.selectedHairSkin = 4;
            d.selectedBoardSkin = 5;
        }).OpenShop();
        // Taken before the tap, since RiderModel returns the new model afterwards.
        var old = w.RiderModel;
        var page = w.ClothesPage;

        w.PressItem(page, 1);
        // The old model needs a frame to be destroyed and leave the holder; only then is the child
        // count 1.
        w.Host.Step();

        Assert.Equal(1, w.Data.selectedCharacterSkin);
        Assert.True(old.IsDestroyed);
        Assert.Equal(1, w.Player.model.Transform.ChildCount);
        var look = w.RiderModel;
        Assert.Equal("Sunny", look.SceneObject.Name);
        Assert.True(look.listHairSkin[4].ActiveSelf);
        Assert.Same(w.Catalog.GetBoardSkin(5)!.material, look.boardMaterial!.Material);
        Assert.True(page.clothesButton[1].IsMarked);

        // Leaving the shop hands the new model to the rider.
        w.Press("ShopCloseButton");
        Assert.Same(look, w.Player.characterHairSkin);
    }

    [Fact]
    public void UnlockedCharactersShowTheirPictureAndLockedOnesKeepTheirCover()
    {
        using var w = new ShopWorld(d => d.ListUnlockCharacterSkin = [true, false, false, true, false, false]).OpenShop();
        var buttons = w.ClothesPage.clothesButton;

        Assert.Equal([false, true, true, false, true, true], buttons.Select(b => b.IsCovered));
        // The picture p may be null on a locked item, so the null test comes first.
        Assert.Equal([true, false, false, true, false, false], buttons.Select(b => b.p is not null && b.p.ActiveInHierarchy));
        var picture = buttons[3].p!.GetComponent<Image>()!;
        Assert.NotNull(picture.Sprite);
        // Two unlocked characters must not share one picture.
        Assert.NotSame(picture.Sprite, buttons[0].p!.GetComponent<Image>()!.Sprite);

        // Coming back to the page swaps the picture for a fresh one rather than piling them up.
        w.Revisit(1);
        // Gives the replaced picture a frame to go before the children are counted.
        w.Host.Step();
        Assert.Equal(1, buttons[3].trans.ChildCount);
    }

    [Fact]
    public void HairIsOffForACharacterWithoutHair()
    {
        using var w = new ShopWorld(d =>
        {
            // Character 3 is the one without hair, so it has to be unlocked for the tap to choose
            // it.
            d.ListUnlockCharacterSkin = [true, true, true, true, false, false];
            d.ListUnlockHairSkin = [true, true, false, false, false, false];
        }).OpenShop();
        // The hair page was set up for a haired rider first, so its items are bound to taps.
        w.PressTab(0);
        w.PressTab(1);
        w.PressItem(w.ClothesPage, 3);
        w.PressTab(0);
        var page = w.HairPage;

        foreach (var b in page.hairButtons)
        {
            Assert.Same(b.hideBg, b.bg.Sprite);
            Assert.True(b.blurImage.SceneObject.ActiveSelf);
            Assert.False(b.IsMarked);
        }
        // Spinning for hair is pointless for this character and is disabled, but earning gold
        // stays possible.
        Assert.False(page.buyGoldButton.Interactable);
        Assert.True(page.moreGoldButton.Interactable);

        // The greyed cover catches the tap: an unlocked hair cannot be chosen.
        w.PressItem(page, 1);
        // Hair 1 is unlocked in the record, so only the greyed cover can have stopped this choice.
        Assert.Equal(0, w.Data.selectedHairSkin);
        Assert.Empty(w.Errors());

        // Back on a haired character the page comes alive again.
        w.PressTab(1);
        w.PressItem(w.ClothesPage, 0);
        w.PressTab(0);
        Assert.All(page.hairButtons, b => Assert.Same(b.showBg, b.bg.Sprite));
        Assert.True(page.buyGoldButton.Interactable);
        Assert.True(page.hairButtons[0].IsMarked);
    }
}
