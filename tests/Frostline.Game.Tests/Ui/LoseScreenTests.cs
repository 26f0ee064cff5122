/*
 * Checks the lose screen: its result texts, the three-second revive offer, and the two ways out,
 * revive and retry. Time is advanced by hand with UiWorld.Run, so the end of the offer can be
 * checked to the frame. The revive reward is delivered by calling OnCompeleteAds directly, with no
 * ad involved.
 */
namespace Frostline.Game.Tests.Ui;

public class LoseScreenTests
{
    /// <summary>
    /// Percentages round halves to even: 0.125 is 12.5 and shows 12, while 0.135 is 13.5 and shows
    /// 14.
    /// </summary>
    [Theory]
    [InlineData(0.456, 12, 3, "46% Completed", "12th", "x3")]
    [InlineData(0.125, 1, 0, "12% Completed", "1st", "x0")]
    [InlineData(0.135, 2, 1, "14% Completed", "2nd", "x1")]
    [InlineData(1.0, 3, 10, "100% Completed", "3rd", "x10")]
    public void ShowsHowFarTheRankAndTheKills(double percent, int rank, int kills, string completed, string place, string killText)
    {
        using var w = new UiWorld();
        LoseScreen.Show(percent, rank, kills);
        var lose = LoseScreen.Instance!;
        Assert.Equal(completed, lose.percenText.Text);
        Assert.Equal(place, lose.rankText.Text);
        Assert.Equal(killText, lose.killText.Text);
    }

    [Fact]
    public void TheReviveOfferLapsesExactlyWhenTheCountdownEnds()
    {
        using var w = new UiWorld();
        LoseScreen.Show(0.5, 4, 0);
        var lose = LoseScreen.Instance!;
        w.Run(1.5f);
        Assert.Equal(0.5f, lose.progressImage.FillAmount, 2);
        Assert.True(w.CanPress("ReviveButton"));

        // Together with the first 1.5 seconds this stops one frame short of three, where the offer
        // must still stand; the single step after it ends the offer.
        w.Run(1.5f - UiWorld.Frame);
        Assert.True(lose.reviveButton.SceneObject.ActiveSelf);
        w.Host.Step();
        Assert.False(lose.reviveButton.SceneObject.ActiveSelf);
        Assert.True(w.CanPress("RetryButton"));

        // A second loss offers the full three seconds again.
        LoseScreen.Show(0.7, 4, 0);
        w.Run(2.9f);
        Assert.True(lose.reviveButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnEarlierCountdownDoesNotCutTheNextOfferShort()
    {
        using var w = new UiWorld();
        LoseScreen.Show(0.5, 4, 0);
        var lose = LoseScreen.Instance!;
        w.Run(2f);
        lose.OnCompeleteAds(1); // revived
        // The first countdown would end at 3 seconds, half a second into the second offer, which
        // starts at 2.5. At 4.5 seconds the button must still be there, and at 5.6, which is 3.1
        // seconds into the new offer, it must be gone.
        w.Run(0.5f);
        LoseScreen.Show(0.6, 4, 0);
        w.Run(2f);
        Assert.True(lose.reviveButton.SceneObject.ActiveSelf);
        w.Run(1.1f);
        Assert.False(lose.reviveButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheReviveRewardReturnsToTheRaceWithItsHud()
    {
        using var w = new UiWorld();
        PlayScreen.Show(false);
        // The kill count is set before the loss, so reading x2 after the revive shows that the
        // race display was not reset.
        PlayScreen.Instance!.UpdateKill(2);
        LoseScreen.Show(0.5, 4, 2);
        var revives = w.Count(h => h.OnContinue);

        LoseScreen.Instance!.OnCompeleteAds(1);
        Assert.Same(PlayScreen.Instance, w.Gui.GetCurrentScreen());
        Assert.Equal("x2", PlayScreen.Instance!.numOfKill.Text);
        Assert.Equal(1, revives());
    }

    [Fact]
    public void RetryReloadsTheLevelBehindTheMainScreen()
    {
        using var w = new UiWorld();
        LoseScreen.Show(0.5, 4, 2);
        w.Run(0.5f);
        var loads = w.Count(h => h.OnLoadLevel);

        w.Press("RetryButton");
        Assert.IsType<MainScreen>(w.Gui.GetCurrentScreen());
        Assert.Equal(1, loads());
    }
}
