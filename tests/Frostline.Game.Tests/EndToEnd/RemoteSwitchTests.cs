/*
 * Checks that a remotely fetched switch for app-open ads is obeyed from the following start on:
 * the first run still shows its ad while it fetches the value, and the second run over the same
 * folder must show none.
 */
using Frostline.Sdk;

namespace Frostline.Game.Tests.EndToEnd;

public class RemoteSwitchTests
{
    [Fact]
    public void Switching_app_open_ads_off_remotely_takes_effect_at_the_next_start()
    {
        using var saves = new SavedGames();
        Directory.CreateDirectory(saves.Folder);
        File.WriteAllText(Path.Combine(saves.Folder, SimulatedRemoteConfig.FetchFileName), "{\"AppOpenAds\": false}");

        using (var first = saves.Launch())
        {
            first.WaitFor(() => first.Ad is not null, 10f, "the app-open ad of the start that fetches the switch");
            first.ToMainScreen();
            first.Run(5f);
        }
        using var second = saves.Launch(seed: 6);
        bool adShown = false;
        // The flag is gathered inside the wait condition because an ad could come and go before
        // the main screen appears, and a look after the wait would miss it.
        second.WaitFor(() => { adShown |= second.Ad is not null; return second.Screen is MainScreen; }, 20f, "the main screen");
        second.Run(5f);
        Assert.False(adShown || second.Ad is not null, "an app-open ad showed although it was switched off");

        second.PlayAndWin();
    }
}
