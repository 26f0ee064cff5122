using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The race HUD: live rank, the progress bar with the player's and the leader's markers, the kill
/// counter and the short-lived bonus labels. The race controller feeds it; it works nothing out.
/// </summary>
public class PlayScreen : UIPanel
{
    // The bar's frame runs from x = -250 (start) to +250 (finish).
    private const float BarHalf = 250f;
    private const float PlayerMarkerY = 38f;

    public Label rankText = null!;
    public Label numOfKill = null!;
    public Image progressFill = null!;
    public Label playerRank = null!;
    public Image top1 = null!;
    public Label playerTop1 = null!;
    public SceneObject landingObj = null!;
    public Label landingText = null!;
    public SceneObject perfectlandingObj = null!;
    public Label perfectText = null!;
    public Label killText = null!;

    private static readonly WorldLocal<PlayScreen?> instance = new(() => null);

    /// <summary>The play screen last opened by <see cref="Show"/>.</summary>
    public static PlayScreen? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public override UI_PANEL GetID() => UI_PANEL.PlayScreen;

    /// <summary>Opens the screen; a reload (after a revive) keeps the bar, rank and kills of the race.</summary>
    public static void Show(bool isReload)
    {
        Instance = GUIManager.Instance.NewPanel(UI_PANEL.PlayScreen) as PlayScreen;
        if (Instance) Instance!.OnAppear(isReload);
    }

    public void OnAppear(bool isReload)
    {
        base.OnAppear(0f);
        if (!isReload) Init();
    }

    public void Init()
    {
        progressFill.FillAmount = 0f;
        rankText.Text = "";
        numOfKill.Text = "0";
    }

    /// <summary>Pops the rank label and shows <paramref name="rank"/> as an ordinal.</summary>
    public void UpdateRank(int rank)
    {
        var rect = rankText.RectTransform;
        // An earlier pop stops where it is; stopped for good rather than left paused forever.
        Tweens.KillAll(rect);
        rect.DoScale(1.3f, 0.3f).OnComplete(shrinkRank ??= () => rankText.RectTransform.DoScale(1f, 0.3f));
        rankText.Text = RankText.Ordinal(rank);
    }

    /// <summary>Moves the bar and the markers; each marker reaches its place by the next frame.</summary>
    public void UpdateProgress(float percent, float top1Percent)
    {
        float dt = Time.DeltaTime;
        float x = percent * 2f * BarHalf - BarHalf;
        if (percent == top1Percent)
        {
            playerTop1.SceneObject.SetActive(true);
            playerTop1.RectTransform.DoAnchorPos(new Vector2(x, PlayerMarkerY), dt);
            playerRank.SceneObject.SetActive(false);
            top1.SceneObject.SetActive(false);
        }
        else
        {
            playerTop1.SceneObject.SetActive(false);
            playerRank.SceneObject.SetActive(true);
            playerRank.RectTransform.DoAnchorPos(new Vector2(x, PlayerMarkerY), dt);
            top1.SceneObject.SetActive(true);
            if ((double)top1Percent <= 0.99)
                top1.RectTransform.DoAnchorPos(new Vector2(top1Percent * 2f * BarHalf - BarHalf, 0f), dt);
            else
                top1.RectTransform.AnchoredPosition = new Vector2(BarHalf, 0f);
        }
        progressFill.DoFillAmount(percent, dt);
    }

    private Action? shrinkRank;
    private static readonly CountText kills = new("x"), killBonus = new("Kill +"), landing = new("Landing +", 128), perfect = new("Perfect Landing +", 128);

    public void UpdateKill(int kill)
    {
        numOfKill.Text = kills.For(kill);
        ShowKillText(10);
    }

    public void ShowKillText(int coin)
    {
        killText.SceneObject.SetActive(true);
        killText.Text = killBonus.For(coin);
    }

    public void ShowLandingText(int coin)
    {
        landingObj.SetActive(true);
        landingText.Text = landing.For(coin);
    }

    public void ShowPerfectLandingText(int coin)
    {
        perfectlandingObj.SetActive(true);
        perfectText.Text = perfect.For(coin);
    }
}
