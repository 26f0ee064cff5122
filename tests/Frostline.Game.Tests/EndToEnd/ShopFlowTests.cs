/*
 * Plays through the shop and the special rider from the main screen to the race, checking that
 * what was bought or unlocked is what the rider wears. The first test earns gold from ads, spends
 * it on spins through Spin, runs out, chooses an earlier prize again and compares save and rider.
 * The second starts a race through the special button and then an ordinary one, to see the usual
 * model come back.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.EndToEnd;

public class ShopFlowTests
{
    /// <summary>
    /// Expects exactly one active page of the type: Single throws if its tab is not open, so a page
    /// must be brought up by its tab before this is called.
    /// </summary>
    private static T Page<T>() where T : SkinPage =>
        SceneObject.FindAll<T>().Single(p => p.SceneObject.ActiveInHierarchy);

    /// <summary>Presses the page's spin button and waits for the spin to stop; returns the id it won.</summary>
    private static int Spin<T>(GameRun run, Func<GameData, int> worn) where T : SkinPage
    {
        int gold = run.Data.Gold;
        run.Press("BuyButton", within: Page<T>().SceneObject);
        // The start has to be awaited first. Right after the press the page may not be spinning
        // yet, and the wait for the end would then pass at once, before a prize was won.
        run.WaitFor(() => Page<T>().IsSpinning, 2f, "the spin starting");
        run.WaitFor(() => !Page<T>().IsSpinning, 15f, "the spin ending");
        Assert.Equal(gold - Page<T>().cost, run.Data.Gold);
        // A spin also puts on what it wins, so the selected id in the data is the prize; the
        // caller passes the function that reads the right slot.
        return worn(run.Data);
    }

    [Fact]
    public void Gold_from_ads_buys_spins_until_it_runs_out_and_the_next_race_wears_what_was_chosen()
    {
        using var run = new GameRun(seed: 31).ToMainScreen();
        for (int i = 0; i < 8; i++)
        {
            run.Press("MoreGoldButton");
            run.WatchAdToTheEnd();
        }
        run.Run(1.5f);
        Assert.Equal(8 * MainScreen.MoreGoldAmount, run.Stored()!.Gold);

        run.Press("ShopButton");
        run.CloseAdIfShown();
        run.WaitForScreen<ShopScreen>();
        run.TapObject("Tab0");
        int firstHair = Spin<HairPage>(run, d => d.selectedHairSkin);
        run.TapObject("Tab2");
        int board = Spin<BoardPage>(run, d => d.selectedBoardSkin);
        run.TapObject("Tab0");
        int secondHair = Spin<HairPage>(run, d => d.selectedHairSkin);
        Assert.NotEqual(0, firstHair);
        Assert.NotEqual(0, board);
        Assert.NotEqual(firstHair, secondHair);
        // Eight ad rewards less three spins leave 200, which is too little for another spin on the
        // hair page or on the clothes page, as the two warnings below show.
        Assert.Equal(200, run.Data.Gold);

        // Out of gold: the spin says so and nothing changes.
        run.Press("BuyButton", within: Page<HairPage>().SceneObject);
        run.Host.Step(2);
        Assert.Equal(SkinPage.NotEnoughMoney, Assert.IsType<PopupWarning>(run.Popup).MessageText.Text);
        Assert.False(Page<HairPage>().IsSpinning);
        run.Run(SkinPage.WarningSeconds + 1f);
        Assert.Equal(200, run.Data.Gold);

        // The second hair spin left its own prize on. Choosing the first one again makes sure the
        // race wears the player's choice and not the latest win.
        run.Press("Item" + firstHair, within: Page<HairPage>().SceneObject);
        run.TapObject("Tab1");
        run.Press("BuyButton", within: Page<ClothesPage>().SceneObject);
        run.Host.Step(2);
        Assert.IsType<PopupWarning>(run.Popup);
        run.Run(SkinPage.WarningSeconds + 1f);

        var stored = run.Stored()!;
        Assert.Equal((200, firstHair, board, 0), (stored.Gold, stored.selectedHairSkin, stored.selectedBoardSkin, stored.selectedCharacterSkin));
        Assert.True(stored.ListUnlockHairSkin[firstHair] && stored.ListUnlockHairSkin[secondHair] && stored.ListUnlockBoardSkin[board]);

        run.Press("ShopCloseButton");
        run.WaitForScreen<MainScreen>();
        Assert.Equal("200", ((MainScreen)run.Screen!).coinText.Text);
        run.PressPlay();
        run.Run(1f);

        var look = run.Rider.characterHairSkin;
        var catalog = GameManager.Instance.skinData;
        Assert.Same(catalog.GetBoardSkin(board)!.material, look.boardMaterial!.Material);
        var hairs = look.GetHairSkins();
        // Lists the index of every active hair object and expects the chosen id alone, so a second
        // hair left switched on fails as well as a missing one.
        Assert.Equal([firstHair], Enumerable.Range(0, hairs.Count).Where(i => hairs[i].ActiveSelf));
    }

    [Fact]
    public void The_special_rider_races_only_after_its_ad_and_the_next_ordinary_race_is_back_to_normal()
    {
        using var run = new GameRun(seed: 32).ToMainScreen();
        var special = run.Rider.objGrumbo!;
        Assert.False(special.ActiveSelf);

        run.Press("SpecialButton");
        // The press alone must not start the race; it stays idle until the ad has been watched.
        Assert.Equal(STATE.IDLE_STATE, run.RaceState);
        run.WatchAdToTheEnd();
        run.WaitForScreen<PlayScreen>(5f);
        run.WaitFor(() => run.RaceState == STATE.PLAY_STATE, 3f, "the special race");
        Assert.True(special.ActiveInHierarchy);
        Assert.False(run.Rider.model.Transform.GetChild(0).SceneObject.ActiveSelf);

        Assert.Equal(STATE.WIN_STATE, run.RideToTheEnd());
        run.WaitForScreen<WinScreen>(15f);
        run.CollectAndContinue();

        run.PlayAndWin();
        // The rider is looked up afresh, because continuing builds a new level and the reference
        // held in special was taken in the first one.
        Assert.False(run.Rider.objGrumbo!.ActiveSelf);
        Assert.True(run.Rider.model.Transform.GetChild(0).SceneObject.ActiveSelf);
    }
}
