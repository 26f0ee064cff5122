/*
 * Plays the game's first minutes through `GameRun`, which taps and types on a headless host, then
 * reads labels, race state and the settings file to judge the result. One test follows a launch
 * with no earlier save up to the main screen; the other carries a typed name across a restart by
 * launching twice on one `SavedGames` folder.
 */
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game.Tests.EndToEnd;

public class FirstLaunchFlowTests
{
    /// <summary>
    /// The text must match exactly, and a label hidden by an inactive parent does not count; null
    /// means none is showing.
    /// </summary>
    private static Label? Showing(string text) =>
        SceneObject.FindAll<Label>().FirstOrDefault(l => l.Text == text && l.SceneObject.ActiveInHierarchy);

    [Fact]
    public void A_new_player_sees_loading_then_the_app_open_ad_then_a_main_screen_with_nothing_earned()
    {
        using var run = new GameRun();

        // Three frames are 0.05 s, well short of the 0.5 s an ad takes to load, so loading is
        // still on show.
        run.Host.Step(3);
        Assert.NotNull(Showing("Loading.."));
        Assert.Null(run.Screen);

        run.WaitFor(() => run.Ad is not null, 10f, "the app-open ad");
        Assert.Equal(AdKind.AppOpen, run.Ad!.Ad.Kind);
        run.WatchAdToTheEnd();

        run.WaitForScreen<MainScreen>();
        run.Run(1.5f);
        var main = (MainScreen)run.Screen!;
        Assert.Equal("0", main.coinText.Text);
        Assert.Equal("Player", run.Rider.playerName.Text);
        Assert.True(run.Rider.playerName.SceneObject.ActiveInHierarchy);
        Assert.Null(SceneObject.FindAll<Label>().FirstOrDefault(l => l.Text.StartsWith("Loading", StringComparison.Ordinal) && l.SceneObject.ActiveInHierarchy));
        Assert.Contains(SceneObject.FindAll<BannerView>(), b => b.SceneObject.ActiveInHierarchy);
        Assert.Equal(STATE.IDLE_STATE, run.RaceState);

        var stored = run.Stored();
        Assert.NotNull(stored);
        Assert.Equal((0, 0, "Player"), (stored!.Gold, stored.Level, stored.playerName));
    }

    [Theory]
    [InlineData(true)]  // Enter ends the edit
    [InlineData(false)] // so does the tap on PLAY
    public void A_typed_name_rides_over_the_rider_and_is_there_after_a_restart(bool pressEnter)
    {
        using var saves = new SavedGames();
        using (var run = saves.Launch().ToMainScreen())
        {
            run.TapObject("NameField");
            // One Backspace per letter of the default name, six in all, because leftovers would
            // break the exact match below.
            for (int i = 0; i < "Player".Length; i++) run.Host.KeyPress(Key.Backspace);
            run.Host.Type("Mira Ö");
            run.Host.Step();
            if (pressEnter) run.Host.KeyPress(Key.Enter);
            else run.Press("PlayButton");
            run.Host.Step();

            Assert.Equal("Mira Ö", run.Rider.playerName.Text);
            Assert.Equal(pressEnter ? STATE.IDLE_STATE : STATE.PLAY_STATE, run.RaceState);
            // Read while the first run is still open, so the name must reach the disk before
            // `Dispose` quits the game.
            Assert.Equal("Mira Ö", run.Stored()!.playerName);
        }
        using (var again = saves.Launch(seed: 6).ToMainScreen())
        {
            Assert.Equal("Mira Ö", again.Rider.playerName.Text);
            Assert.Equal("Mira Ö", ((MainScreen)again.Screen!).playerName.Placeholder!.Text);
            again.PlayAndWin();
            Assert.Contains(((WinScreen)again.Screen!).rankDatas, row => row.SceneObject.ActiveInHierarchy && row.nameText.Text == "Mira Ö");
        }
    }
}
