using System.Globalization;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// What the three skin pages share: one item button per catalog record, locked or unlocked, a mark
/// on the worn one, choosing an unlocked item, the lucky spin (<c>SkinPage.Spin.cs</c>) and the
/// rewarded advertisement for gold (<c>SkinPage.Gold.cs</c>). Each page says which unlock list,
/// selection and buttons it works on.
/// </summary>
/// <remarks>
/// A record saved with shorter unlock lists than the catalog has shows the extra items as locked;
/// winning one lengthens the list so the unlock is kept.
/// </remarks>
public abstract partial class SkinPage : Behaviour
{
    public const string NotEnoughMoney = "You not enough money";
    public const float WarningSeconds = 2f;
    public const int MoreGoldReward = 300;

    public Label costText = null!;
    public Button buyGoldButton = null!;
    public Button moreGoldButton = null!;
    /// <summary>Hops of the current spin.</summary>
    public int randVal;
    /// <summary>Current wait between hops, seconds.</summary>
    public float timeInterval;
    /// <summary>Position in <see cref="listUnlockSkin"/> of the item the spin highlights.</summary>
    public int finalValue;
    /// <summary>Price of one spin.</summary>
    public int cost;
    /// <summary>Ids of the locked items, lowest first.</summary>
    public List<int> listUnlockSkin = new();
    public Player? player;

    protected abstract int ButtonCount { get; }
    protected abstract ItemButton ButtonAt(int position);
    /// <summary>Button position of the worn item.</summary>
    protected abstract int SelectedPosition { get; set; }
    /// <summary>The record's unlock flags of this kind, by id.</summary>
    protected abstract List<bool> UnlockFlags { get; }
    /// <summary>The record's worn id of this kind.</summary>
    protected abstract int SelectedId { get; set; }
    /// <summary>The catalog ids of this kind, by catalog position.</summary>
    protected abstract IReadOnlyList<int> CatalogIds { get; }
    protected abstract void ShowUnlocked(int id);
    protected abstract void ShowLocked(int id);
    /// <summary>Dresses the rider in the current selection.</summary>
    protected abstract void Apply();

    /// <summary>Set-up step for pages that can be unavailable; true stops the set-up there.</summary>
    protected virtual bool SetUpUnavailable() => false;

    /// <summary>Runs before the marks and taps are set up on an available page.</summary>
    protected virtual void SetUpAvailable() { }

    protected static GameData Data => GameManager.Instance.Data;

    /// <summary>The player's rider, looked up again when a new level has replaced it.</summary>
    protected Player? Rider
    {
        get
        {
            if (!player)
            {
                var o = SceneObject.FindWithTag("Player");
                player = o ? o!.GetComponent<Player>() : null;
            }
            return player;
        }
    }

    protected override void Start() => _ = Rider;

    protected override void OnEnable()
    {
        costText.Text = cost.ToString(CultureInfo.InvariantCulture);
        listUnlockSkin.Clear();
        for (int i = 0; i < ButtonCount; i++) ButtonAt(i).UnChecked();
        for (int id = 0; id < ButtonCount; id++)
        {
            if (IsUnlocked(id)) ShowUnlocked(id);
            else
            {
                ShowLocked(id);
                listUnlockSkin.Add(id);
            }
        }
        if (SetUpUnavailable()) return;

        SetUpAvailable();
        var ids = CatalogIds;
        for (int j = 0; j < ids.Count && j < ButtonCount; j++)
        {
            int x = ids[j], position = j;
            var button = ButtonAt(j);
            if (x == SelectedId)
            {
                SelectedPosition = j;
                button.Selected();
            }
            button.setBtn.OnClick.RemoveAllListeners();
            button.setBtn.OnClick.AddListener(() => OnClickSet(x, position));
        }
        buyGoldButton.Interactable = true;
        moreGoldButton.Interactable = true;
    }

    /// <summary>Wears the item <paramref name="id"/> shown at button <paramref name="idx"/>, if it is unlocked.</summary>
    public void OnClickSet(int id, int idx)
    {
        // No buzz here: a tap on a locked item does nothing at all.
        if (!IsUnlocked(id)) return;
        Unmark(SelectedPosition);
        SelectedPosition = idx;
        SelectedId = id;
        Database.SaveData();
        Apply();
        Mark(idx);
    }

    protected bool IsUnlocked(int id)
    {
        var flags = UnlockFlags;
        return id >= 0 && id < flags.Count && flags[id];
    }

    /// <summary>Sets the unlock flag of <paramref name="id"/>, lengthening a short list to reach it.</summary>
    protected void SetUnlocked(int id)
    {
        var flags = UnlockFlags;
        while (flags.Count <= id) flags.Add(false);
        flags[id] = true;
    }

    protected void Mark(int position)
    {
        if (position >= 0 && position < ButtonCount) ButtonAt(position).Selected();
    }

    protected void Unmark(int position)
    {
        if (position >= 0 && position < ButtonCount) ButtonAt(position).UnChecked();
    }

    /// <summary>The worn character model under the rider's model holder.</summary>
    protected CharacterHairSkin? RiderLook
    {
        get
        {
            var rider = Rider;
            return rider && rider!.model ? rider.model.GetComponentInChildren<CharacterHairSkin>() : null;
        }
    }
}
