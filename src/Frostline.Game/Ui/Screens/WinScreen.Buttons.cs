/*
 * Pays out the race's gold after a win and leads on to the next level. Both collect paths end in
 * Collect, which banks the amount and swaps the collect buttons for the continue button.
 * ContinueButton then reads the x5Claim flag that Collect set.
 */
using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;

namespace Frostline.Game;

public partial class WinScreen
{
    public void CollectButton()
    {
        ButtonFeel.Vibrate();
        Collect(gold, claimedFiveFold: false);
    }

    public void Collectx5Button()
    {
        ButtonFeel.Vibrate();
        AdManager.Instance.ShowAdsReward(OnCompeleteCollectx5, "Claimx5Coin", true);
    }

    /// <summary>The five-fold amount replaces the single one.</summary>
    public void OnCompeleteCollectx5(int res) => Collect(AdMultiplier * gold, claimedFiveFold: true);

    public void ContinueButton()
    {
        ButtonFeel.Vibrate();
        if (!ButtonFeel.IsOnline)
        {
            PopupNointernet.Show();
            return;
        }
        // A five-fold claim already came through a rewarded ad, so it skips this one.
        if (!x5Claim) AdManager.Instance.ShowInterstitial("NextLevel", 1);
        // A practice race on a chosen track is no step of the progression.
        if (TrackRaces.ContinueAfterPractice()) return;
        GameManager.Instance.Data.Level = Saturating.Add(GameManager.Instance.Data.Level, 1);
        Database.SaveData();
        EvenGlobalManager.Instance.OnLoadLevel.Dispatch();
        AnalyticManager.LogEvent("NextLevel");
        MainScreen.Show();
    }

    private void Collect(int amount, bool claimedFiveFold)
    {
        x5Claim = claimedFiveFold;
        var data = GameManager.Instance.Data;
        // Read before the add so the label can count up: 70 race gold makes 120, so five-fold runs
        // from 1000 to 1600.
        int before = data.Gold;
        data.Gold = Saturating.Add(data.Gold, amount);
        Database.SaveData();
        MainScreen.CountUp(coinText, before, data.Gold);

        collectButton.SceneObject.SetActive(false);
        // Ends the button's pulse, whose two halves otherwise keep restarting each other.
        Tweens.KillAll(rectTransform);
        collectx2Button.SceneObject.SetActive(false);
        continueButton.SceneObject.SetActive(true);
    }
}
