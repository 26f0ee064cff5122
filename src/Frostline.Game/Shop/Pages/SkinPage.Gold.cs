using CorvidTeam.Sdk.Services.Ads;

namespace Frostline.Game;

// Gold comes in through a rewarded advertisement and goes out at the end of a spin, always through
// the shop screen so its counter counts.
public abstract partial class SkinPage
{
    public void MoreGoldButton()
    {
        ShopHaptics.Button();
        AdManager.Instance.ShowAdsReward(OnCompleteMoreGold, "MoreGold", true);
    }

    public void OnCompleteMoreGold(int res)
    {
        ChangeGold(MoreGoldReward);
        AnalyticManager.LogEvent("MoreGoldInShop");
    }

    private void ChangeGold(int amount)
    {
        var shop = Shop;
        if (shop) shop!.ChangeCost(amount);
        else
        {
            // A page shown outside a shop screen still keeps the player's gold right.
            Data.Gold = Saturating.Add(Data.Gold, amount);
            Database.SaveData();
        }
    }

    private ShopScreen? Shop => GetComponentInParent<ShopScreen>() ?? ShopScreen.Instance;
}
