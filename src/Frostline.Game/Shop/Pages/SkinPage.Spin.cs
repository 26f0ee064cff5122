using System.Collections;
using Frostline.Engine;

namespace Frostline.Game;

// The lucky spin: a highlight hops at random over the locked items, once a frame at first, then
// slower and with stronger vibrations as each hop passes a share of the spin, and finally unlocks,
// wears and charges for the item it stops on. Turning the page off ends the spin with nothing
// unlocked and nothing charged.
public abstract partial class SkinPage
{
    public const int MinHops = 15;
    public const int MaxHops = 19;
    /// <summary>The first hops wait this share of a frame, so they come once a frame.</summary>
    public const float StartIntervalFactor = 0.3f;

    private readonly record struct SlowDown(float Ratio, float Factor, long Vibration);

    // Every row whose share the hop has passed applies, in order, so the last one wins.
    private static readonly SlowDown[] slowDowns =
    [
        new(0.4f, 4.5f, 50),
        new(0.5f, 5.0f, 75),
        new(0.7f, 5.5f, 100),
        new(0.8f, 6.0f, 125),
        new(0.9f, 6.5f, 150),
    ];

    /// <summary>True while a spin runs on this page.</summary>
    public bool IsSpinning => spin is { IsRunning: true };

    private Sequence? spin;

    // A spin belongs to its page: it ends the moment the page is turned off.
    protected override void OnDisable() => StopSequence(spin);

    public void BuyGoldButton()
    {
        ShopHaptics.Button();
        if (Data.Gold < cost)
        {
            PopupWarning.Show(NotEnoughMoney, WarningSeconds);
            return;
        }
        int n = listUnlockSkin.Count;
        if (n <= 0) return;
        spin = StartSequence(Spin(n));
        buyGoldButton.Interactable = false;
        moreGoldButton.Interactable = false;
    }

    /// <summary>The spin over the first <paramref name="n"/> locked items, as a timed sequence.</summary>
    public IEnumerator Spin(int n)
    {
        randVal = RandomSource.Range(MinHops, MaxHops + 1);
        timeInterval = Time.DeltaTime * StartIntervalFactor;
        Unmark(SelectedPosition);
        finalValue = DrawPosition(n);
        Mark(listUnlockSkin[finalValue]);

        for (int i = 0; i < randVal; i++)
        {
            Unmark(listUnlockSkin[finalValue]);
            finalValue = DrawPosition(n);
            Mark(listUnlockSkin[finalValue]);
            foreach (var row in slowDowns)
            {
                if (i <= Threshold(randVal, row.Ratio)) continue;
                timeInterval = Time.DeltaTime * row.Factor;
                ShopHaptics.Buzz(row.Vibration);
            }
            yield return new WaitForSeconds(timeInterval);
        }
        Finish(listUnlockSkin[finalValue]);
    }

    /// <summary>
    /// The hop after which a slow-down row applies: <paramref name="randVal"/> × <paramref name="ratio"/>
    /// in single precision, rounded half to even (15 × 0.9 = 13.5 gives 14).
    /// </summary>
    public static int Threshold(int randVal, float ratio) => (int)MathF.Round((float)(randVal * ratio), MidpointRounding.ToEven);

    // The last locked item is drawn only when it is the only one.
    private static int DrawPosition(int n) => RandomSource.Range(0, n - 1);

    // The unlock and the charge go to disk in one save: a crash can give neither or both, never a free skin.
    private void Finish(int won)
    {
        ShowUnlocked(won);
        Unmark(SelectedPosition);
        SelectedPosition = won;
        SetUnlocked(won);
        SelectedId = won;
        int goldBefore = Data.Gold;
        Data.Gold = Saturating.Add(Data.Gold, -cost);
        Database.SaveData();
        Apply();
        Mark(won);
        var shop = Shop;
        if (shop) shop!.CountGold(goldBefore);
        listUnlockSkin.RemoveAt(finalValue);
        buyGoldButton.Interactable = true;
        moreGoldButton.Interactable = true;
    }
}
