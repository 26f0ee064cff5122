using System.Globalization;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The shop: shows the player's gold over the rider on its display spot, pays and credits gold with
/// a counting animation, and goes back to the main screen.
/// </summary>
public class ShopScreen : UIPanel
{
    /// <summary>Seconds the gold counter takes to count to a new total.</summary>
    public const float CountDuration = 1f;

    public Label coinText = null!;
    public GamePlayController? gamePlayController;

    private static readonly WorldLocal<ShopScreen?> instance = new(() => null);

    /// <summary>The shop screen last shown; the skin pages pay and credit gold through it.</summary>
    public static ShopScreen? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public override UI_PANEL GetID() => UI_PANEL.ShopScreen;

    public static void Show()
    {
        Instance = GUIManager.Instance.NewPanel(UI_PANEL.ShopScreen) as ShopScreen;
        if (Instance) Instance!.OnAppear();
    }

    public void OnAppear()
    {
        var controller = SceneObject.FindWithTag("GameController");
        gamePlayController = controller ? controller!.GetComponent<GamePlayController>() : null;
        // A count still running from the last visit would overwrite the fresh total.
        Tweens.KillAll(coinText);
        coinText.Text = GameManager.Instance.Data.Gold.ToString(CultureInfo.InvariantCulture);
        base.OnAppear(0f);
    }

    public void CloseButton()
    {
        MainScreen.Show();
        if (gamePlayController) gamePlayController!.CloseShop();
    }

    /// <summary>Credits <paramref name="cost"/> gold (a negative value charges), saves, and counts the label to the new total.</summary>
    public void ChangeCost(int cost)
    {
        var data = GameManager.Instance.Data;
        int before = data.Gold;
        data.Gold = Saturating.Add(data.Gold, cost);
        Database.SaveData();
        CountGold(before);
    }

    /// <summary>Counts the label from <paramref name="from"/> to the balance, for gold already changed and saved.</summary>
    public void CountGold(int from)
    {
        Tweens.KillAll(coinText);
        Tweens.Int(from, GameManager.Instance.Data.Gold, CountDuration, ShowGold).SetTarget(coinText);
    }

    private void ShowGold(int gold) => coinText.Text = gold.ToString(CultureInfo.InvariantCulture);
}
