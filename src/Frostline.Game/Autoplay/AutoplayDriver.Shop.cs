using Frostline.Engine;

namespace Frostline.Game;

public sealed partial class AutoplayDriver
{
    // After every few races the bot looks into the shop: a spin if the gold allows, then back.
    private const int RacesBetweenShopVisits = 3;
    private const float SpinWatchSeconds = 6f;

    private int shopVisitsDone;
    private float shopEnteredAt = -1f;
    private bool spun;

    private bool WantsShop() => Results.Count >= 1 + shopVisitsDone * RacesBetweenShopVisits;

    private void ShopVisit()
    {
        float now = Time.RealtimeSinceStartup;
        if (shopEnteredAt < 0f)
        {
            shopEnteredAt = now;
            spun = false;
        }
        if (!spun && TryPress("BuyButton"))
        {
            spun = true;
            return;
        }
        if (now - shopEnteredAt < SpinWatchSeconds) return;
        if (TryPress("ShopCloseButton"))
        {
            shopVisitsDone++;
            shopEnteredAt = -1f;
        }
    }
}
