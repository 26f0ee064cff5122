/*
 * Supplies SkinPage with the hair buttons, unlock flags and saved choice, and blocks the page
 * while the worn character has no hair. That test reads Data.selectedCharacterSkin each time, so a
 * change of character counts at the next set-up or Apply.
 */
namespace Frostline.Game;

/// <summary>The hair variants; unavailable while the worn character has no hair.</summary>
public class HairPage : SkinPage
{
    /// <summary>Price of one spin, from the skin catalog file (500 as shipped).</summary>
    public static int Price => Content.ShippedContent.Current.Skins.HairPrice;

    public List<HairButton> hairButtons = new();
    public int selectedHair;

    public HairPage() => cost = Price;

    protected override int ButtonCount => hairButtons.Count;
    protected override ItemButton ButtonAt(int position) => hairButtons[position];
    protected override int SelectedPosition { get => selectedHair; set => selectedHair = value; }
    protected override List<bool> UnlockFlags => Data.ListUnlockHairSkin;
    protected override int SelectedId { get => Data.selectedHairSkin; set => Data.selectedHairSkin = value; }
    protected override IReadOnlyList<int> CatalogIds => GameManager.Instance.skinData.listHairSkins.ConvertAll(s => s.id);

    protected override void ShowUnlocked(int id) => hairButtons[id].UnLock(id);

    protected override void ShowLocked(int id) => hairButtons[id].Lock();

    /// <summary>
    /// True means the page is blocked: the buttons are greyed and no spin can be bought, while gold
    /// can still be earned.
    /// </summary>
    protected override bool SetUpUnavailable()
    {
        if (WornCharacterHasHair) return false;
        foreach (var button in hairButtons) button.Hide();
        buyGoldButton.Interactable = false;
        moreGoldButton.Interactable = true;
        return true;
    }

    /// <summary>
    /// Takes off the grey overlay that Hide leaves on, which would otherwise keep catching taps.
    /// </summary>
    protected override void SetUpAvailable()
    {
        foreach (var button in hairButtons) button.Show();
    }

    protected override void Apply()
    {
        // A model without hair has no variants to switch.
        if (!WornCharacterHasHair) return;
        var look = RiderLook;
        if (look) look!.setHairSkin(Data.selectedHairSkin);
    }

    /// <summary>
    /// Relies on id order: characters with hair must come first, the limit itself included.
    /// </summary>
    private static bool WornCharacterHasHair => Data.selectedCharacterSkin <= SkinData.LastCharacterWithHair;
}
