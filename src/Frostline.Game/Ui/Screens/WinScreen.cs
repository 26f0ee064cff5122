using System.Globalization;
using System.Numerics;
using AINamesGenerator;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// After a win: the rank board, the chapter bar of the level just won, and the race's gold with
/// a bonus of 50, collected once or five-fold after a rewarded ad; then on to the next level.
/// </summary>
public partial class WinScreen : UIPanel
{
    public const int FinishBonus = 50;

    /// <summary>What the board pays for a won race that earned <paramref name="raceGold"/>: the finish bonus on top.</summary>
    public static int BoardGold(int raceGold) => raceGold + FinishBonus;
    public const int LevelsPerChapter = 5;
    public const int AdMultiplier = 5;
    private const int PlayerRowWhenFar = 5;

    public Label coinText = null!;
    public Sprite? fill;
    public Sprite? unFill;
    public Image[] progressFills = [];
    public Image currentChapter = null!;
    public Image nextChapter = null!;
    public List<RankData> rankDatas = new();
    public Button collectButton = null!;
    public Button collectx2Button = null!;
    public Button continueButton = null!;
    public int gold;
    public bool x5Claim;
    public RectTransform rectTransform = null!;

    private static readonly WorldLocal<WinScreen?> instance = new(() => null);

    public static WinScreen? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public override UI_PANEL GetID() => UI_PANEL.WinScreen;

    public static void Show(Player player, List<EnemyStateController> enemy, int kill, int gold)
    {
        Instance = GUIManager.Instance.NewPanel(UI_PANEL.WinScreen) as WinScreen;
        if (Instance) Instance!.OnAppear(player, enemy, kill, gold);
    }

    public void OnAppear(Player player, List<EnemyStateController> enemy, int kill, int g)
    {
        base.OnAppear(0f);
        var data = GameManager.Instance.Data;
        gold = BoardGold(g);
        coinText.Text = data.Gold.ToString(CultureInfo.InvariantCulture);
        x5Claim = false;
        setProgress(data.Level);
        foreach (var row in rankDatas) row.SetUp();

        // A winner always has a place; guard a rider that never got one.
        int p = Math.Max(1, player.rank);
        Debug.Log("Player rank: " + p);
        FillBoard(p, enemy, data.playerName, kill);
        FillTimes(p, player);

        collectButton.SceneObject.SetActive(true);
        collectx2Button.SceneObject.SetActive(true);
        rectTransform = collectx2Button.SceneObject.GetComponent<RectTransform>()!;
        ZoomInAnimation();
        continueButton.SceneObject.SetActive(false);
    }

    /// <summary>Lights the chapter steps for level <paramref name="lv"/> and shows this chapter's and the next one's icon.</summary>
    public void setProgress(int lv)
    {
        int q = lv / LevelsPerChapter;
        int s = lv % LevelsPerChapter;
        for (int i = 0; i < progressFills.Length; i++)
            if (progressFills[i]) progressFills[i].Sprite = i <= s ? fill : unFill;

        var icons = GameManager.Instance.locationIcons;
        int n = icons.Length;
        if (n == 0) return;
        int c = q % n;
        if (currentChapter) currentChapter.Sprite = icons[c];
        if (nextChapter) nextChapter.Sprite = c == n - 1 ? icons[0] : icons[c + 1];
    }

    public void ZoomInAnimation()
    {
        rectTransform.DoScale(new Vector3(0.8f), Vector3.One, 0.8f).SetEase(Ease.Linear).OnComplete(ZoomOutAnimation);
    }

    public void ZoomOutAnimation()
    {
        rectTransform.DoScale(Vector3.One, new Vector3(0.8f), 0.8f).SetEase(Ease.Linear).OnComplete(ZoomInAnimation);
    }

    private void FillBoard(int p, List<EnemyStateController> enemy, string playerName, int kill)
    {
        // A row keeps the rank display it was built with; put back what a far place wrote last time.
        for (int i = 0; i < rankDatas.Count; i++) rankDatas[i].SetRank(i + 1);

        if (p <= rankDatas.Count && p <= PlayerRowWhenFar + 1)
        {
            for (int r = 0; r <= p - 2; r++) FillRivalRow(r, enemy);
            rankDatas[p - 1].Init(playerName, gold, kill);
            for (int r = p; r < rankDatas.Count; r++) rankDatas[r].Init(NameGenerator.GetRandomName());
            return;
        }
        for (int r = 0; r < rankDatas.Count; r++) FillRivalRow(r, enemy);
        if (rankDatas.Count <= PlayerRowWhenFar) return;
        rankDatas[PlayerRowWhenFar].SetRank(p);
        rankDatas[PlayerRowWhenFar].Init(playerName, gold, kill);
    }

    // Each row's place finished at the time the race took it; the rows after the player's are still riding.
    private void FillTimes(int p, Player player)
    {
        var race = player.gamePlayController;
        for (int r = 0; r < rankDatas.Count; r++)
        {
            int place = p > PlayerRowWhenFar + 1 && r == PlayerRowWhenFar ? p : r + 1;
            rankDatas[r].SetTime(race != null && place <= p ? race.FinishSeconds(place) : null);
        }
    }

    private void FillRivalRow(int r, List<EnemyStateController> enemy)
    {
        foreach (var e in enemy)
            if (e && e.rank - 1 == r) rankDatas[r].Init(e.enemyName ? e.enemyName.Text : "");
    }
}
