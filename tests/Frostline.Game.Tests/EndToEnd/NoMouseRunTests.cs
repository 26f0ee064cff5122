/*
 * Plays one session from launch to quit with no pointer input, once by keyboard and once by
 * gamepad. MenuKeys moves through the menus and closes ads, and KeyPilot steers the race. The
 * steps build on each other: the gold and level won in the race are what the stored record must
 * hold after quitting.
 */
using Frostline.Engine;
using Frostline.Game.Tests.Desktop;

namespace Frostline.Game.Tests.EndToEnd;

/// <summary>A whole session, launch to quit, played with the keyboard alone or with a gamepad alone.</summary>
public class NoMouseRunTests
{
    [Theory]
    [InlineData(false, 31)]
    [InlineData(true, 32)]
    public void Launch_a_won_race_collect_the_shop_and_quit_without_a_mouse(bool pad, int seed)
    {
        using var run = new GameRun(seed: seed);
        if (pad) run.Host.PadConnect();
        var keys = new MenuKeys(run, pad);

        run.WaitFor(() => run.Ad is not null || run.Screen is MainScreen, 20f, "the app-open ad or the main screen");
        if (run.Ad is not null) keys.CloseAd();
        run.WaitForScreen<MainScreen>();
        // PLAY has to take the focus by itself, since no pointer is there to select it.
        run.WaitFor(() => keys.Focused == "PlayButton", 2f, "PLAY taking the focus");

        keys.Press("PlayButton");
        run.WaitForScreen<PlayScreen>(5f);
        var pilot = new KeyPilot(run, pad);
        Assert.Equal(STATE.WIN_STATE, pilot.RideToTheEnd());
        Assert.InRange(pilot.MaxLean, 0.2f, KeySteering.FullLateral); // it was steered, and by keys or stick alone
        run.WaitForScreen<WinScreen>(15f);
        keys.Press("CollectButton");
        // Gold is read only once it has risen above zero, because this amount is compared with the
        // stored record at the end.
        run.WaitFor(() => run.Data.Gold > 0, 2f, "the gold collected");
        int gold = run.Data.Gold;
        keys.Press("ContinueButton");
        keys.CloseAdIfShown();
        run.WaitForScreen<MainScreen>();
        Assert.Equal(1, run.Data.Level);

        keys.Press("ShopButton");
        keys.CloseAdIfShown();
        run.WaitForScreen<ShopScreen>();
        run.Run(1f);
        var tabs = SceneObject.FindFirst<TabGroup>()!;
        // Picks a tab that is not selected yet, so the press has to change the selection.
        var other = tabs.tabButtons!.First(t => !ReferenceEquals(t, tabs.selectedTab));
        keys.Press(other.SceneObject.Name);
        Assert.Same(other, tabs.selectedTab);
        keys.Back(); // Esc or B leaves the shop
        run.WaitForScreen<MainScreen>();
        run.Run(0.5f);

        keys.Back();
        run.Host.Step();
        // Going back from the main screen puts the focus on the quit button, so a single confirm
        // press is enough to request the quit.
        Assert.Equal("QuitButton", keys.Focused);
        if (pad) run.Host.PadPress(PadButton.South);
        else run.Host.KeyTap(Key.Enter);
        Assert.True(run.World.Platform.QuitRequested);
        Assert.Equal((gold, 1), (run.Stored()!.Gold, run.Stored()!.Level));
    }
}
