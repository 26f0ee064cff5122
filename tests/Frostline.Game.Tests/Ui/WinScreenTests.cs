/*
 * Tests the win screen: who stands on which of its six rows, what rivals' rows may show, how gold
 * is collected, where Continue leads and how the chapter bar is lit. A helper builds the player
 * and rivals with given places, and each test hands them to the screen together with the kills and
 * gold of the race. Rows and labels are then read back directly. Continue cannot be pressed until
 * the gold has been collected, so the tests that use it collect first.
 */
using System.Globalization;
using Frostline.Engine;

namespace Frostline.Game.Tests.Ui;

public class WinScreenTests
{
    /// <summary>
    /// The same names that the UI world loads as its rival list; a row filled from that list must
    /// show one of them.
    /// </summary>
    private static readonly string[] ListedNames = ["Ava", "Bodhi", "Cleo", "Dax", "Emi"];

    /// <summary>A finished field: the player's place, and rivals with these places (−1: not finished).</summary>
    private static (Player, List<EnemyStateController>) Field(int playerPlace, params int[] rivalPlaces)
    {
        // Left inactive: only their places and name labels matter here.
        var p = new SceneObject("Player");
        p.SetActive(false);
        var player = p.AddComponent<Player>();
        player.rank = playerPlace;
        var rivals = new List<EnemyStateController>();
        foreach (int place in rivalPlaces)
        {
            var o = new SceneObject("Rival" + place);
            o.SetActive(false);
            var rival = o.AddComponent<EnemyStateController>();
            rival.rank = place;
            rival.enemyName = new SceneObject("Name").AddComponent<Label>();
            // The label carries the place, so the order of the rows can be read from their names.
            // An unfinished rival is called Rival-1, a name no row may show.
            rival.enemyName.Text = "Rival" + place;
            rivals.Add(rival);
        }
        return (player, rivals);
    }

    /// <summary>
    /// Compares the row's scale across a quarter of a second. This moves the whole world forward,
    /// so a second call sees a later moment.
    /// </summary>
    private static bool Pulsing(UiWorld w, RankData row)
    {
        var before = row.Transform.LocalScale;
        w.Run(0.25f);
        return row.Transform.LocalScale != before;
    }

    [Fact]
    public void ThirdPlaceTopsTheBoardWithTheTwoFasterRivalsAndFillsTheRestWithNames()
    {
        using var w = new UiWorld();
        w.Data.playerName = "Mia";
        // The rivals are handed over out of order, with unfinished ones in between, so the board
        // has to sort them by place and leave out the −1 entries.
        var (player, rivals) = Field(3, 2, -1, 1, -1);
        WinScreen.Show(player, rivals, 2, 40);
        var rows = WinScreen.Instance!.rankDatas;
        w.Run(0.5f);

        Assert.Equal(6, rows.Count);
        Assert.Equal("Rival1", rows[0].nameText.Text);
        Assert.Equal("Rival2", rows[1].nameText.Text);
        // The player's 90 coins are the 40 of the race plus 50; the two kills are shown but add
        // nothing here.
        Assert.Equal(("Mia", "90", "x2"), (rows[2].nameText.Text, rows[2].coinText.Text, rows[2].killText.Text));
        for (int r = 3; r < 6; r++) Assert.Contains(rows[r].nameText.Text, ListedNames);
        foreach (var row in rows.Where((_, i) => i != 2))
        {
            int coins = int.Parse(row.coinText.Text, CultureInfo.InvariantCulture);
            int kills = int.Parse(row.killText.Text[1..], CultureInfo.InvariantCulture);
            Assert.InRange(kills, 0, 1);
            // Taking off ten coins per kill leaves the base amount: a row with 1 kill and 45 coins
            // has a base of 35, within 30 to 49.
            Assert.InRange(coins - 10 * kills, 30, 49);
        }
        Assert.True(Pulsing(w, rows[2]));
        Assert.False(Pulsing(w, rows[0]));
        Assert.Contains(w.World.Log.Entries, e => e.Text.Contains('3'));
    }

    [Fact]
    public void NinthPlaceTakesTheSixthRowWithItsOwnPlace()
    {
        using var w = new UiWorld();
        w.Data.playerName = "Mia";
        // Eight rivals finished ahead, but the board has six rows: the first five places keep
        // theirs and the player takes the last one, labelled 9th instead of 6th.
        var (player, rivals) = Field(9, 8, 7, 6, 5, 4, 3, 2, 1, -1);
        WinScreen.Show(player, rivals, 0, 0);
        var rows = WinScreen.Instance!.rankDatas;

        Assert.Equal(["Rival1", "Rival2", "Rival3", "Rival4", "Rival5"], rows.Take(5).Select(r => r.nameText.Text));
        Assert.Equal(("Mia", "9th", "50"), (rows[5].nameText.Text, rows[5].rankText.Text, rows[5].coinText.Text));

        // The next win in a top place gives the sixth row its own place back, and stops the old pulse.
        var (second, field) = Field(2, 1);
        // The same rows are used again, so whatever the ninth place changed on the sixth row has
        // to be undone by this second call.
        WinScreen.Show(second, field, 0, 0);
        Assert.Equal("6th", rows[5].rankText.Text);
        Assert.Equal("Mia", rows[1].nameText.Text);
        Assert.False(Pulsing(w, rows[5]));
    }

    [Theory]
    [InlineData(6, "6th")]
    [InlineData(7, "7th")]
    public void TheSixthRowIsThePlayersFromSixthPlaceOn(int place, string shown)
    {
        using var w = new UiWorld();
        w.Data.playerName = "Mia";
        // Seventh place brings six finished rivals, and Rival6 must give way to the player; sixth
        // place brings just the five that fit.
        var (player, rivals) = Field(place, Enumerable.Range(1, place - 1).ToArray());
        WinScreen.Show(player, rivals, 0, 0);
        var rows = WinScreen.Instance!.rankDatas;
        Assert.Equal(["Rival1", "Rival2", "Rival3", "Rival4", "Rival5", "Mia"], rows.Select(r => r.nameText.Text));
        Assert.Equal(shown, rows[5].rankText.Text);
    }

    [Fact]
    public void RivalRowsGetThirtyToFortyNineCoinsPlusTenPerKill()
    {
        using var w = new UiWorld();
        var (player, rivals) = Field(1);
        WinScreen.Show(player, rivals, 0, 0);
        var row = WinScreen.Instance!.rankDatas[0];
        var seen = new HashSet<(int, int)>();
        // The values are random, so one row is filled 400 times to let both ends of the range turn
        // up with and without a kill: 30 and 49, or 40 and 59 with the ten coins added.
        for (int i = 0; i < 400; i++)
        {
            row.Init("Ava");
            seen.Add((int.Parse(row.coinText.Text, CultureInfo.InvariantCulture), int.Parse(row.killText.Text[1..], CultureInfo.InvariantCulture)));
        }
        Assert.All(seen, s => Assert.InRange(s.Item1 - 10 * s.Item2, 30, 49));
        Assert.Contains((30, 0), seen);
        Assert.Contains((49, 0), seen);
        Assert.Contains((40, 1), seen);
        Assert.Contains((59, 1), seen);
    }

    [Fact]
    public void CollectAddsTheRaceGoldPlusFiftyCountingUpOverASecond()
    {
        using var w = new UiWorld();
        w.Data.Gold = 1000;
        var (player, rivals) = Field(1);
        WinScreen.Show(player, rivals, 0, 40);
        var win = WinScreen.Instance!;
        w.Run(0.5f);
        Assert.Equal("1000", win.coinText.Text);
        Assert.True(w.CanPress("CollectButton"));
        Assert.True(w.CanPress("Collect5Button"));
        Assert.False(w.CanPress("ContinueButton"));

        w.Press("CollectButton");
        // The whole sum, 1000 + 40 + 50, is in the data and on disk at once; only the label takes
        // a second to catch up. Leaving during the count therefore loses no gold.
        Assert.Equal(1090, w.Data.Gold);
        Assert.Equal(1090, w.Stored()!.Gold);
        Assert.InRange(int.Parse(win.coinText.Text, CultureInfo.InvariantCulture), 1000, 1089);
        w.Run(1f);
        Assert.Equal("1090", win.coinText.Text);
        Assert.False(win.x5Claim);
        // Both collect buttons must go after one use, or the same race could be paid out twice.
        Assert.False(w.CanPress("CollectButton"));
        Assert.False(w.CanPress("Collect5Button"));
        Assert.True(w.CanPress("ContinueButton"));
    }

    [Fact]
    public void TheFiveFoldRewardReplacesTheSingleAmount()
    {
        using var w = new UiWorld();
        w.Data.Gold = 10;
        var (player, rivals) = Field(1);
        WinScreen.Show(player, rivals, 0, 40);
        var win = WinScreen.Instance!;
        w.Run(0.5f);

        win.OnCompeleteCollectx5(1);
        w.Run(1.1f);
        // Five times the 90 of this race is 450, added to the 10 already there. Had the single
        // amount been paid as well, the total would be 550.
        Assert.Equal(460, w.Data.Gold);
        Assert.Equal("460", win.coinText.Text);
        Assert.True(win.x5Claim);
        Assert.True(w.CanPress("ContinueButton"));
    }

    [Fact]
    public void ContinueOfflineShowsTheNoticeAndChangesNothing()
    {
        using var w = new UiWorld(online: false);
        w.Data.Level = 4;
        var (player, rivals) = Field(1);
        WinScreen.Show(player, rivals, 0, 0);
        w.Run(0.5f);
        w.Press("CollectButton");
        // Counting starts here, after the collect press, so only loads caused by Continue are
        // seen.
        var loads = w.Count(h => h.OnLoadLevel);

        w.Press("ContinueButton");
        Assert.Equal(4, w.Data.Level);
        Assert.Equal(0, loads());
        Assert.IsType<PopupNointernet>(w.Gui.GetTopPopup());
        Assert.Same(WinScreen.Instance, w.Gui.GetCurrentScreen());
        Assert.True(WinScreen.Instance!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ContinueRaisesTheLevelReloadsAndReturnsToTheMainScreen()
    {
        using var w = new UiWorld();
        w.Data.Level = 4;
        var (player, rivals) = Field(1);
        WinScreen.Show(player, rivals, 0, 0);
        w.Run(0.5f);
        w.Press("CollectButton");
        var loads = w.Count(h => h.OnLoadLevel);

        w.Press("ContinueButton");
        Assert.Equal(5, w.Data.Level);
        // The raised level must also be on disk, so that it outlives the session.
        Assert.Equal(5, w.Stored()!.Level);
        Assert.Equal(1, loads());
        Assert.IsType<MainScreen>(w.Gui.GetCurrentScreen());
    }

    /// <summary>
    /// Five levels make a chapter: level % 5 + 1 steps are lit, and level / 5 picks the icon,
    /// wrapping round the icon count. Level 7 lights 3 steps in chapter 1; with three icons the
    /// next is 2, with two it wraps to 0. Level 12 is chapter 2, which with two icons shows icon 0
    /// again.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 3, 1, 2)]
    [InlineData(7, 2, 3, 1, 0)]
    [InlineData(4, 2, 5, 0, 1)]
    [InlineData(0, 2, 1, 0, 1)]
    [InlineData(12, 2, 3, 0, 1)]
    public void ChapterBarLightsTheStepsOfTheLevelAndCyclesTheIcons(int level, int icons, int lit, int current, int next)
    {
        using var w = new UiWorld();
        var sprites = Enumerable.Range(0, icons).Select(i => Sprite.Icon("chapter" + i)).ToArray();
        w.Game.locationIcons = sprites;
        var (player, rivals) = Field(1);
        WinScreen.Show(player, rivals, 0, 0);
        var win = WinScreen.Instance!;

        win.setProgress(level);
        Assert.Equal(lit, win.progressFills.Count(i => i.Sprite == win.fill));
        // Together with the count above this proves that the lit steps are the leading ones,
        // without gaps.
        Assert.All(win.progressFills.Take(lit), i => Assert.Same(win.fill, i.Sprite));
        Assert.Same(sprites[current], win.currentChapter.Sprite);
        Assert.Same(sprites[next], win.nextChapter.Sprite);
    }
}
