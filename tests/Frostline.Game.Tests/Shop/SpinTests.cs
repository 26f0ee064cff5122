/*
 * Checks the shop's paid spin, in which a mark hops over locked skins and stops on the one that is
 * won. A typical test builds a ShopWorld with chosen gold and unlock flags, opens the shop,
 * presses BuyButton, lets the spin finish or interrupts it, and then compares the live data, the
 * stored copy and the page. Gold and unlocks must change when the spin ends, not at the press.
 * Random outcomes are controlled by reseeding, by accepting a range, or by locking so few items
 * that the winner is certain.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.Shop;

public class SpinTests
{
    /// <summary>
    /// Builds six unlock flags, true where the index is not listed: AllBut(3, 4, 5) gives true,
    /// true, true, false, false, false, and AllBut() unlocks all six.
    /// </summary>
    private static List<bool> AllBut(params int[] locked) => Enumerable.Range(0, 6).Select(i => !locked.Contains(i)).ToList();

    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void ASpinNeedsThePriceAndChargesItOnlyAtTheEnd(int gold, bool spins)
    {
        using var w = new ShopWorld(d => d.Gold = gold).OpenShop();
        w.PressTab(0);
        var page = w.HairPage;

        w.Press("BuyButton");

        var warning = (PopupWarning?)w.Gui.GetPanel(UI_PANEL.PopupWarning);
        // A missing panel and an inactive one both count as no warning, so the paying case passes
        // whether or not the popup was ever created.
        Assert.Equal(!spins, warning is not null && warning.SceneObject.ActiveSelf);
        Assert.Equal(spins, page.IsSpinning);
        // Even with 500 gold the press itself takes nothing; the balance reaches 0 only once
        // FinishSpin has run.
        Assert.Equal(gold, w.Data.Gold);
        if (!spins)
        {
            Assert.Equal("You not enough money", warning!.MessageText.Text);
            Assert.True(page.buyGoldButton.Interactable);
            w.Run(1.9f);
            // The warning hides without a press: it is still up after 1.9 seconds and gone by 2.9.
            Assert.True(warning.SceneObject.ActiveSelf);
            w.Run(1f);
            Assert.False(warning.SceneObject.ActiveSelf);
            Assert.Equal([0], Enumerable.Range(0, 6).Where(i => w.Data.ListUnlockHairSkin[i]));
            return;
        }

        Assert.False(page.buyGoldButton.Interactable);
        Assert.False(page.moreGoldButton.Interactable);
        w.FinishSpin(page);
        int won = w.Data.selectedHairSkin;
        // Items 1 to 5 start locked. The last locked one, 5, is left out of the draw while others
        // remain, so the range stops at 4.
        Assert.InRange(won, 1, 4);
        Assert.Equal(0, w.Data.Gold);
        var stored = w.Stored();
        Assert.Equal(0, stored.Gold);
        Assert.Equal(won, stored.selectedHairSkin);
        Assert.Equal([0, won], Enumerable.Range(0, 6).Where(i => stored.ListUnlockHairSkin[i]));
        Assert.True(w.RiderModel.listHairSkin[won].ActiveSelf);
        Assert.False(page.hairButtons[won].IsCovered);
        Assert.Equal([won], Enumerable.Range(0, 6).Where(i => page.hairButtons[i].IsMarked));
        Assert.DoesNotContain(won, page.listUnlockSkin);
        Assert.True(page.buyGoldButton.Interactable);
        // The data is already 0 when the spin ends, but the coin label is read only after another
        // second.
        w.Run(1f);
        Assert.Equal("0", w.Shop.coinText.Text);
    }

    [Theory]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 2, 4 })]
    [InlineData(new[] { 1, 3, 5 })]
    public void TheSpinNeverLandsOnTheLastLockedItemUnlessItIsTheOnlyOne(int[] locked)
    {
        using var w = new ShopWorld().OpenShop();
        w.PressTab(0);
        var page = w.HairPage;
        var wins = new HashSet<int>();
        for (int seed = 1; seed <= 8; seed++)
        {
            w.Data.ListUnlockHairSkin = AllBut(locked);
            w.Data.selectedHairSkin = 0;
            w.Data.Gold = 500;
            // The flags were replaced directly in the data, so the page is revisited before the
            // spin has to draw from them. Reseeding comes last, right before the press, so that
            // each round starts from its own seed.
            w.Revisit(0);
            w.World.Random.Reseed(seed);

            w.Press("BuyButton");
            while (page.IsSpinning)
            {
                var marked = Enumerable.Range(0, 6).Where(i => page.hairButtons[i].IsMarked).ToList();
                Assert.Single(marked);
                // The slice drops the last locked index but keeps at least one: {2} allows 2, {2,
                // 4} allows 2, and {1, 3, 5} allows 1 and 3. It is checked on every frame, so the
                // mark may not even pass over the excluded item.
                Assert.Contains(marked[0], locked[..Math.Max(1, locked.Length - 1)]);
                w.Host.Step();
            }
            wins.Add(w.Data.selectedHairSkin);
        }

        // Equality works both ways: nothing outside the slice was won, and the eight seeds
        // together reached each item in it.
        Assert.Equal(locked[..Math.Max(1, locked.Length - 1)], wins.Order());
    }

    [Fact]
    public void ASpinOfFifteenHopsWaitsFifteenTimesAndSlowsDownAsItGoes()
    {
        using var w = new ShopWorld(d => { d.Gold = 1200; d.ListUnlockBoardSkin = AllBut(3, 4, 5); }).OpenShop();
        w.PressTab(2);
        var page = w.BoardPage;
        float frame = Time.DeltaTime;

        // The spin's sequence, stepped by hand from a seed that draws 15 hops.
        System.Collections.IEnumerator spin;
        int seed = 0;
        // The first MoveNext draws randVal and stops at the first wait. Seeds are tried in turn,
        // each with a new enumerator, until one draws 15; that enumerator is kept, already one
        // wait in, which is why the list of waits below starts from spin.Current.
        do
        {
            w.World.Random.Reseed(++seed);
            spin = page.Spin(3);
            Assert.True(spin.MoveNext());
        } while (page.randVal != 15);
        // Drops what the page visit and the rejected enumerators may have recorded, so that only
        // the kept spin is measured.
        w.World.Platform.Vibration.ClearRequests();

        var waits = new List<float> { ((WaitForSeconds)spin.Current!).Seconds };
        while (spin.MoveNext())
        {
            waits.Add(((WaitForSeconds)spin.Current!).Seconds);
            // At the fifteenth wait the price is still unpaid; the charge comes in the MoveNext
            // that ends the sequence.
            if (waits.Count == 15) Assert.Equal(1200, w.Data.Gold);
        }

        // For 15 hops the thresholds are 6, 8, 10, 12 and 14. Counting hops from 0, hops 0 to 6
        // wait 0.3 frames, 7 and 8 wait 4.5, 9 and 10 wait 5, 11 and 12 wait 5.5, and 13 and 14
        // wait 6.
        float[] factors = [0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 4.5f, 4.5f, 5f, 5f, 5.5f, 5.5f, 6f, 6f];
        Assert.Equal(factors.Select(f => frame * f), waits);
        // Each threshold passed adds a pulse to the hop: hops 7 and 8 give 50, hops 9 and 10 give
        // 50 and 75, the next two add 100 and the last two add 125, which makes 20 pulses.
        long[] felt = [50, 50, 50, 75, 50, 75, 50, 75, 100, 50, 75, 100, 50, 75, 100, 125, 50, 75, 100, 125];
        Assert.Equal(felt, w.Vibrations.Select(v => v.Milliseconds));
        // The finish came after the fifteenth wait: the paint is won, worn and paid for.
        Assert.Equal(0, w.Data.Gold);
        Assert.Contains(w.Data.selectedBoardSkin, new[] { 3, 4 });
    }

    /// <summary>
    /// Halves show the rule: 15 × 0.5 is 7.5 and gives 8, while 17 × 0.5 is 8.5 and also gives 8.
    /// Precision matters too: 15 × 0.9f rounds to 13.5 in single precision and gives 14, but the
    /// same float widened to double first stays just under 13.5 and would give 13.
    /// </summary>
    [Theory]
    [InlineData(15, 6, 8, 10, 12, 14)]
    [InlineData(16, 6, 8, 11, 13, 14)]
    [InlineData(17, 7, 8, 12, 14, 15)]
    [InlineData(18, 7, 9, 13, 14, 16)]
    [InlineData(19, 8, 10, 13, 15, 17)]
    public void SlowDownThresholdsRoundHalvesToEvenInSinglePrecision(int hops, int r4, int r5, int r7, int r8, int r9)
    {
        Assert.Equal([r4, r5, r7, r8, r9], new[] { 0.4f, 0.5f, 0.7f, 0.8f, 0.9f }.Select(ratio => SkinPage.Threshold(hops, ratio)));
    }

    [Fact]
    public void ARealSpinFeelsTheButtonThenEveryHopPastTheFirstThreshold()
    {
        // With 2 and 3 locked, 3 is excluded as the last, so the winner is 2 whatever the seed.
        using var w = new ShopWorld(d => { d.Gold = 1200; d.ListUnlockBoardSkin = AllBut(2, 3); }).OpenShop();
        w.PressTab(2);
        var page = w.BoardPage;
        w.World.Platform.Vibration.ClearRequests();

        w.Press("BuyButton");
        w.FinishSpin(page);

        var felt = w.Vibrations.Select(v => v.Milliseconds).ToList();
        Assert.Equal(100, felt[0]);
        // Only the 50s are counted, because 100 is both the button's buzz and one of the later hop
        // pulses.
        int fifties = felt.Count(ms => ms == 50);
        int hops = page.randVal;
        Assert.InRange(hops, 15, 19);
        // Hops run from 0 to hops - 1 and each one above the first threshold gives a single 50: 15
        // hops give 15 - 1 - 6 = 8.
        Assert.Equal(hops - 1 - SkinPage.Threshold(hops, 0.4f), fifties);
        Assert.Equal(2, w.Data.selectedBoardSkin);
    }

    [Theory]
    [InlineData("tab")]
    [InlineData("close")]
    public void LeavingThePageMidSpinEndsItWithNothingTakenOrUnlocked(string how)
    {
        using var w = new ShopWorld(d => { d.Gold = 2000; d.ListUnlockBoardSkin = AllBut(1, 2, 3, 4, 5); }).OpenShop();
        w.PressTab(2);
        var page = w.BoardPage;
        w.Press("BuyButton");
        w.Host.Step(5);
        Assert.True(page.IsSpinning);

        if (how == "tab") w.PressTab(0);
        else w.Press("ShopCloseButton");
        // Time runs on after leaving, so a spin that outlived its page would show up in the gold
        // and unlock checks.
        w.Run(5f);

        Assert.False(page.IsSpinning);
        Assert.Equal(2000, w.Data.Gold);
        Assert.Equal(2000, w.Stored().Gold);
        Assert.Equal(AllBut(1, 2, 3, 4, 5), w.Stored().ListUnlockBoardSkin);
        Assert.Equal(0, w.Data.selectedBoardSkin);

        if (how == "close") w.OpenShop();
        else w.PressTab(2);
        Assert.True(page.buyGoldButton.Interactable);
        Assert.True(page.moreGoldButton.Interactable);
        // Coming back must discard the interrupted spin's mark: only the worn item 0 is marked,
        // and all five locked items can be won again.
        Assert.Equal([0], Enumerable.Range(0, 6).Where(i => page.boardButtons[i].IsMarked));
        Assert.Equal([1, 2, 3, 4, 5], page.listUnlockSkin);
    }

    [Fact]
    public void WinningACharacterDressesTheRiderAndShowsItsPicture()
    {
        // With 4 and 5 locked the winner must be 4, and 1800 gold leaves 100 after a price of
        // 1700. No tab is pressed, since the shop opens on the clothes page.
        using var w = new ShopWorld(d => { d.Gold = 1800; d.ListUnlockCharacterSkin = AllBut(4, 5); }).OpenShop();
        var page = w.ClothesPage;

        w.Press("BuyButton");
        w.FinishSpin(page);
        w.Host.Step();

        Assert.Equal(4, w.Data.selectedCharacterSkin);
        Assert.Equal(100, w.Data.Gold);
        Assert.Equal("Pip", w.RiderModel.SceneObject.Name);
        // A single child means the new model replaced the old one instead of joining it.
        Assert.Equal(1, w.Player.model.Transform.ChildCount);
        Assert.False(page.clothesButton[4].IsCovered);
        Assert.NotNull(page.clothesButton[4].p);
        Assert.True(page.clothesButton[5].IsCovered);
        Assert.Equal([5], page.listUnlockSkin);
    }

    [Fact]
    public void WithNothingLeftToWinTheSpinButtonOnlyVibrates()
    {
        using var w = new ShopWorld(d => { d.Gold = 5000; d.ListUnlockBoardSkin = AllBut(); }).OpenShop();
        w.PressTab(2);
        w.World.Platform.Vibration.ClearRequests();

        w.Press("BuyButton");
        w.Run(1f);

        Assert.False(w.BoardPage.IsSpinning);
        Assert.Equal(5000, w.Data.Gold);
        Assert.Equal([new VibrationRequest(false, 100)], w.Vibrations);
        Assert.True(w.BoardPage.buyGoldButton.Interactable);
    }
}
