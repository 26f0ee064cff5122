/*
 * Plays whole races through the game's own buttons to see which adverts appear when the remote
 * switch is off and when the defaults apply. The switch is supplied as a file in the saves folder,
 * and two launches over that folder are needed before it is checked.
 */
using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;
using Frostline.Sdk;

namespace Frostline.Game.Tests.Core;

public class AdsSwitchTests
{
    /// <summary>
    /// Looks for an active banner, since a hidden one may still exist in the scene.
    /// </summary>
    private static bool BannerShowing() => SceneObject.FindAll<BannerView>().Any(b => b.SceneObject.ActiveInHierarchy);

    [Fact]
    public void WithAdsSwitchedOffRemotelyNoBannerOrInterstitialShowsButRewardedAdsStill()
    {
        using var saves = new SavedGames();
        Directory.CreateDirectory(saves.Folder);
        File.WriteAllText(Path.Combine(saves.Folder, SimulatedRemoteConfig.FetchFileName), "{\"AdsEnabled\": false, \"AppOpenAds\": false}");
        // This launch must run for a while and be disposed before the second one starts on the
        // same saves; the switch is only asserted there.
        using (var first = saves.Launch())
        {
            first.ToMainScreen();
            first.Run(3f);
        }

        using var run = saves.Launch(seed: 6);
        run.WaitForScreen<MainScreen>();
        run.Run(3f);
        Assert.False(RemoteConfigManager.Instance.AdsEnabled);
        Assert.False(BannerShowing(), "the banner showed with ads switched off");

        run.PlayAndWin();
        run.Press("Collect5Button");
        run.WatchAdToTheEnd();
        int gold = run.Data.Gold;
        Assert.True(gold > 0, "the rewarded ad paid out");
        run.Press("ContinueButton");
        // Waits up to three seconds for an advert; running out of time is the wanted result.
        Assert.False(run.Host.RunUntil(() => run.Ad is not null, 3f), "an ad showed at next level");

        // A second race: still none.
        run.WaitForScreen<MainScreen>();
        run.PlayAndWin();
        run.Press("CollectButton");
        run.Press("ContinueButton");
        Assert.False(run.Host.RunUntil(() => run.Ad is not null, 3f), "an interstitial showed at next level");
        run.WaitForScreen<MainScreen>();
        Assert.False(BannerShowing());
    }

    /// <summary>
    /// Counterpart of the test above: the same buttons do bring up an advert by default, so its
    /// absence there is due to the switch.
    /// </summary>
    [Fact]
    public void WithAdsOnTheInterstitialAtNextLevelStillShows()
    {
        using var run = new GameRun().ToMainScreen();
        run.PlayAndWin();
        run.Press("CollectButton");
        run.Press("ContinueButton");
        Assert.True(run.Host.RunUntil(() => run.Ad is not null, 3f), "no interstitial at next level");
    }
}
