/*
 * Walks the shop from the main screen and back as a frame-by-frame script: a null lets a frame
 * pass, and a path marks a picture to take. The steps depend on each other, since the ad's gold
 * pays for the hair spin and the warning needs a purse too small for the boards. Every `Until`
 * throws if its state does not come in time.
 */
using Frostline.Game;

namespace Frostline.Shots;

sealed partial class DocsTour
{
    /// <summary>The three tabs; +300 once more pays for a hair spin, and the boards' dearer spin warns.</summary>
    IEnumerable<string?> Shop()
    {
        foreach (var f in Tap("ShopButton")) yield return f;
        foreach (var f in Until(() => GameView.Screen is ShopScreen, 10f, "the shop")) yield return f;
        foreach (var f in Settle(2f)) yield return f;
        yield return Shot("shop.png"); // it opens on the characters

        foreach (var f in Tap("Tab0")) yield return f;
        foreach (var f in Settle(1f)) yield return f;
        yield return Shot("shop-hair.png");
        foreach (var f in Tap("MoreGoldButton")) yield return f;
        foreach (var f in Until(() => GameView.Ad is not null, 10f, "the shop's rewarded ad")) yield return f;
        // `Settle` also watches and closes the ad, then restarts its count, so the full 2.5 s pass
        // after the ad is gone.
        foreach (var f in Settle(2.5f)) yield return f;
        foreach (var f in Tap("BuyButton")) yield return f;
        foreach (var f in Until(() => GameView.Spinning, 5f, "the lucky spin")) yield return f;
        // Fifteen frames at 60 a second, so the picture falls early in the spin.
        foreach (var f in Wait(0.25f)) yield return f;
        yield return Shot("shop-spin.png");
        foreach (var f in Until(() => !GameView.Spinning, 10f, "the end of the spin")) yield return f;
        foreach (var f in Settle(1.5f)) yield return f;
        yield return Shot("shop-unlocked.png");

        foreach (var f in Tap("Tab2")) yield return f;
        foreach (var f in Settle(1f)) yield return f;
        yield return Shot("shop-boards.png");
        foreach (var f in Tap("BuyButton")) yield return f;
        foreach (var f in Until(() => GameView.TopPopup is PopupWarning, 5f, "the not-enough-gold warning")) yield return f;
        foreach (var f in Wait(0.8f)) yield return f;
        yield return Shot("warning.png");
        // Nothing is tapped here; the tour waits for the warning to go by itself.
        foreach (var f in Until(() => GameView.TopPopup is null, 6f, "the warning closing")) yield return f;

        foreach (var f in Tap("ShopCloseButton")) yield return f;
        foreach (var f in Until(() => GameView.Screen is MainScreen, 10f, "the main screen after the shop")) yield return f;
        foreach (var f in Settle(2f)) yield return f;
    }
}
