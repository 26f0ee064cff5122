using System.Globalization;
using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Between races: gold, the name entry, play (plain or as the special character after an ad),
/// shop, settings and +300 gold for an ad.
/// </summary>
public partial class MainScreen : UIPanel
{
    public const int MoreGoldAmount = 300;

    public Label coinText = null!;
    public InputField playerName = null!;

    /// <summary>Shows the level the next race is, counted from 1.</summary>
    public Label? levelText;
    public GamePlayController? gamePlayController;

    private static readonly WorldLocal<MainScreen?> instance = new(() => null);

    public static MainScreen? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public override UI_PANEL GetID() => UI_PANEL.MainScreen;

    public static void Show()
    {
        Instance = GUIManager.Instance.NewPanel(UI_PANEL.MainScreen) as MainScreen;
        if (Instance) Instance!.OnAppear();
    }

    public void OnAppear()
    {
        base.OnAppear(0f);
        TrackRaces.OnMainScreen();
        gamePlayController = SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>();
        var data = GameManager.Instance.Data;
        coinText.Text = data.Gold.ToString(CultureInfo.InvariantCulture);
        if (levelText) levelText!.Text = LevelCaption(data.Level);
        // The shop hid the rider's tag and does not bring it back; between races it is always shown.
        var rider = gamePlayController != null ? gamePlayController.player : null;
        if (rider != null && rider.playerName != null) rider.playerName.SceneObject.SetActive(true);
        if (playerName && playerName.Placeholder) playerName.Placeholder!.Text = data.playerName;
        AdManager.Instance.ShowBanner(1);
    }

    /// <summary>The next-level caption for a stored level index (0-based).</summary>
    public static string LevelCaption(int level) => "LEVEL " + (Math.Max(level, 0) + 1L);

    public void ButtonPlay()
    {
        ButtonFeel.Vibrate();
        if (!ButtonFeel.IsOnline)
        {
            PopupNointernet.Show();
            return;
        }
        Context.isUseGrumbo = false;
        PlayScreen.Show(false);
        EvenGlobalManager.Instance.OnStartPlay.Dispatch();
    }

    public void ButtonPlayAds()
    {
        ButtonFeel.Vibrate();
        if (!ButtonFeel.IsOnline)
        {
            PopupNointernet.Show();
            return;
        }
        AdManager.Instance.ShowAdsReward(OnCompleteAdsGrumbo, "MoreGold", true);
    }

    public void OnCompleteAdsGrumbo(int res)
    {
        Context.isUseGrumbo = true;
        PlayScreen.Show(false);
        EvenGlobalManager.Instance.OnStartPlay.Dispatch();
        AnalyticManager.LogEvent("PlayGrumbo");
    }

    public void ButtonShop()
    {
        ButtonFeel.Vibrate();
        ShopScreen.Show();
        if (gamePlayController) gamePlayController!.OpenShop();
        AdManager.Instance.ShowInterstitial("OpenShop", 1);
    }

    public void ButtonSetting()
    {
        ButtonFeel.Vibrate();
        PopupSetting.Show();
    }

    public void MoreGoldButton()
    {
        ButtonFeel.Vibrate();
        AdManager.Instance.ShowAdsReward(OnCompleteMoreGold, "MoreGold", true);
    }

    public void OnCompleteMoreGold(int res)
    {
        var data = GameManager.Instance.Data;
        int before = data.Gold;
        data.Gold = Saturating.Add(data.Gold, MoreGoldAmount);
        Database.SaveData();
        CountUp(coinText, before, data.Gold);
        AnalyticManager.LogEvent("MoreGoldInMainScreen");
    }

    /// <summary>Stores the typed name and shows it over the rider. A blank entry keeps the stored name.</summary>
    public void InputPlayerName(string s)
    {
        if (string.IsNullOrWhiteSpace(s)) return;
        GameManager.Instance.Data.playerName = s;
        if (gamePlayController && gamePlayController!.player) gamePlayController.player.SetPlayerName(s);
        Database.SaveData();
    }

    /// <summary>Counts a gold label from one total to another over a second.</summary>
    internal static void CountUp(Label label, int from, int to)
    {
        Tweens.Int(from, to, 1f, v => label.Text = v.ToString(CultureInfo.InvariantCulture)).SetTarget(label);
    }
}
