/*
 * Clicks one button three times in a row and checks that the action behind it happens once: one
 * race start for Play, one level gained for Continue.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.EndToEnd;

/// <summary>An impatient player taps a button three times in three frames while its screen is leaving.</summary>
public class RepeatedTapTests
{
    private static void TripleTap(GameRun run, string name)
    {
        var button = UiQuery.FindButton(name) ?? throw new Xunit.Sdk.XunitException($"no '{name}'");
        // The point is worked out once, before the first click, so the later clicks hit the same
        // spot even if the button has moved or gone by then.
        var at = UiQuery.ScreenCenter(button.SceneObject.GetComponent<RectTransform>()!);
        for (int i = 0; i < 3; i++) run.Host.Click(at);
    }

    [Fact]
    public void Play_starts_one_race()
    {
        using var run = new GameRun(seed: 71).ToMainScreen();
        int starts = 0;
        EvenGlobalManager.Instance.OnStartPlay.AddListener(() => starts++);

        TripleTap(run, "PlayButton");
        run.Run(1f);

        Assert.Equal(1, starts);
        Assert.Equal(STATE.PLAY_STATE, run.RaceState);
    }

    [Fact]
    public void Continue_after_the_five_fold_ad_moves_on_one_level()
    {
        using var run = new GameRun(seed: 72).ToMainScreen();
        run.PlayAndWin();
        run.Press("Collect5Button");
        run.WatchAdToTheEnd();
        run.Run(1.5f);

        TripleTap(run, "ContinueButton");
        run.Run(2f);

        // A new run starts at level 0, so 1 stands for a single advance; a second one would leave
        // 2.
        Assert.Equal(1, run.Stored()!.Level);
        Assert.IsType<MainScreen>(run.Screen);
    }
}
