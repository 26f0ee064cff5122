/*
 * Checks what the race HUD shows for rank, kills, progress and landing bonuses. Race opens the
 * real play screen as a fresh race and hands back the world, which the test must dispose of,
 * together with the screen. Tests call the screen's update methods directly and read texts, marker
 * positions and scales. Texts and the leader marker change within the call, while the player's
 * markers are read after a further frame.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Tests.Ui;

public class PlayScreenTests
{
    /// <summary>
    /// Show(false) starts a fresh race, while Show(true) is the revived case. The half second lets
    /// the opening settle before a test measures anything.
    /// </summary>
    private static (UiWorld, PlayScreen) Race(bool settle = true)
    {
        var w = new UiWorld();
        PlayScreen.Show(false);
        if (settle) w.Run(0.5f);
        return (w, PlayScreen.Instance!);
    }

    private static Vector2 At(Graphic g) => g.RectTransform.AnchoredPosition;

    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(21, "21th")]
    public void RankReadsAsAnOrdinal(int rank, string text)
    {
        var (w, s) = Race();
        using var _ = w;
        s.UpdateRank(rank);
        Assert.Equal(text, s.rankText.Text);
    }

    [Fact]
    public void RankPopsUpAndBackAndANewRankRestartsThePop()
    {
        var (w, s) = Race();
        using var _ = w;
        var scale = () => s.rankText.Transform.LocalScale.X;
        // 0.3 s up and 0.3 s down; each tween takes whole frames of 1/64 s.
        s.UpdateRank(5);
        // 0.3 s is 19.2 frames, so each half of the pop takes 20 frames: the peak of 1.3 falls at
        // frame 20 and the return to 1 at frame 40.
        w.Run(20 * UiWorld.Frame);
        Assert.Equal(1.3f, scale(), 3);
        w.Run(20 * UiWorld.Frame);
        Assert.Equal(1f, scale(), 3);

        s.UpdateRank(4);
        w.Run(0.15f);
        float mid = scale();
        // Interrupts the pop about 10 frames in, while the label is enlarged. The new pop must
        // take its own 40 frames and end at 1, not at the scale it interrupted.
        s.UpdateRank(3);
        w.Run(40 * UiWorld.Frame);
        Assert.True(mid > 1f);
        Assert.Equal(1f, scale(), 3);
    }

    [Fact]
    public void AFreshRaceStartsEmptyAndARevivedOneKeepsItsHud()
    {
        var (w, s) = Race();
        using var _ = w;
        Assert.Equal("", s.rankText.Text);
        Assert.Equal("0", s.numOfKill.Text);
        Assert.Equal(0f, s.progressFill.FillAmount);

        s.UpdateRank(2);
        s.UpdateKill(3);
        s.UpdateProgress(0.4f, 0.6f);
        w.Host.Step();
        // Reviving must keep the rank, kill count and progress set above, whereas the fresh Show
        // further down clears the texts at once.
        PlayScreen.Show(true);
        w.Run(0.5f);
        Assert.Equal("2nd", s.rankText.Text);
        Assert.Equal("x3", s.numOfKill.Text);
        Assert.Equal(0.4f, s.progressFill.FillAmount, 4);

        PlayScreen.Show(false);
        Assert.Equal("", s.rankText.Text);
        Assert.Equal("0", s.numOfKill.Text);
    }

    [Fact]
    public void MarkersFollowThePlayerAndAFinishedLeaderSitsAtTheEnd()
    {
        var (w, s) = Race();
        using var _ = w;
        // The first value is the player's progress and the second the leader's. The track is 500
        // units wide around its centre, so x = (progress - 0.5) × 500. The leader's 1.1 is held at
        // 1 and gives 250.
        s.UpdateProgress(0.5f, 1.1f);
        Assert.Equal(new Vector2(250f, 0f), At(s.top1));
        w.Host.Step();
        Assert.True(s.playerRank.SceneObject.ActiveSelf);
        Assert.True(s.top1.SceneObject.ActiveSelf);
        Assert.False(s.playerTop1.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(0f, 38f), At(s.playerRank));
        Assert.Equal(0.5f, s.progressFill.FillAmount, 4);

        s.UpdateProgress(0.6f, 0.8f);
        w.Host.Step();
        Assert.Equal(new Vector2(150f, 0f), At(s.top1));
        // By the same formula 0.8 gives 150 for the leader and 0.6 gives 50 for the player, whose
        // marker sits 38 units higher.
        Assert.Equal(new Vector2(50f, 38f), At(s.playerRank));
    }

    [Fact]
    public void APlayerInTheLeadShowsOnlyTheLeaderStyleMarker()
    {
        var (w, s) = Race();
        using var _ = w;
        // Equal values mean that the player is the leader. One marker then stands for both, at
        // (0.3 - 0.5) × 500 = -100.
        s.UpdateProgress(0.3f, 0.3f);
        w.Host.Step();
        Assert.True(s.playerTop1.SceneObject.ActiveSelf);
        Assert.False(s.playerRank.SceneObject.ActiveSelf);
        Assert.False(s.top1.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(-100f, 38f), At(s.playerTop1));
    }

    [Fact]
    public void KillsCountAndShowTheKillBonus()
    {
        var (w, s) = Race();
        using var _ = w;
        s.UpdateKill(3);
        Assert.Equal("x3", s.numOfKill.Text);
        Assert.True(s.killText.SceneObject.ActiveSelf);
        // The counter shows the total of 3, but the bonus label reads +10 and not a multiple of
        // the count.
        Assert.Equal("Kill +10", s.killText.Text);
    }

    [Fact]
    public void ABonusShownAgainWhileVisibleOnlyChangesItsText()
    {
        var (w, s) = Race();
        using var _ = w;
        var label = s.landingObj;
        // Sets the visible time to 1.25 s, exactly 80 frames, so that hiding can be checked to the
        // frame.
        label.GetComponent<DisableText>()!.duration = 1.25f;
        s.ShowLandingText(12);
        Assert.Equal("Landing +12", s.landingText.Text);
        w.Run(0.5f);
        float popped = label.Transform.LocalScale.X;
        s.ShowLandingText(30);
        Assert.Equal("Landing +30", s.landingText.Text);
        w.Host.Step();
        Assert.True(label.Transform.LocalScale.X > popped); // still rising: the pop did not restart

        // 32 frames and 1 more have passed since the first show; these 46 make 79, and the next
        // step reaches 80. Had the second show restarted the time, the label would still be
        // visible then.
        w.Run(0.75f - 2 * UiWorld.Frame);
        Assert.True(label.ActiveSelf);
        w.Host.Step();
        Assert.False(label.ActiveSelf); // hidden on the first show's time
        s.ShowPerfectLandingText(45);
        Assert.Equal("Perfect Landing +45", s.perfectText.Text);
        Assert.True(s.perfectlandingObj.ActiveSelf);
    }

    [Fact]
    public void ABonusPopsToOnePointTwoAndSettlesBeforeHiding()
    {
        var (w, s) = Race();
        using var _ = w;
        var pop = s.perfectlandingObj.GetComponent<DisableText>()!;
        pop.duration = 1.25f;
        s.ShowPerfectLandingText(21);
        w.Run(1f);
        // With a duration of 1.25 s, the pop peaks at 1.2 after one second and uses the last
        // quarter second to return to 1.
        Assert.Equal(1.2f, s.perfectlandingObj.Transform.LocalScale.X, 3);
        w.Run(0.25f - UiWorld.Frame);
        Assert.True(s.perfectlandingObj.ActiveSelf);
        w.Run(UiWorld.Frame);
        Assert.False(s.perfectlandingObj.ActiveSelf);
        // The scale must be back at 1 when the label hides.
        Assert.Equal(1f, s.perfectlandingObj.Transform.LocalScale.X, 3);
    }
}
