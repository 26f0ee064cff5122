using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// After a fall: how far the player got, kills and rank, a revive by rewarded ad offered for a
/// 3-second countdown, and a retry.
/// </summary>
public class LoseScreen : UIPanel
{
    public const float ReviveSeconds = 3f;

    public Label percenText = null!;
    public Label killText = null!;
    public Label rankText = null!;
    public RectTransform reviveButton = null!;
    public Image progressImage = null!;

    private static readonly WorldLocal<LoseScreen?> instance = new(() => null);

    public static LoseScreen? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public override UI_PANEL GetID() => UI_PANEL.LoseScreen;

    public static void Show(double percent, int rank, int kill)
    {
        // A panel of another type becomes null here, which also clears Instance.
        Instance = GUIManager.Instance.NewPanel(UI_PANEL.LoseScreen) as LoseScreen;
        if (Instance) Instance!.OnAppear(percent, rank, kill);
    }

    public void OnAppear(double percent, int rank, int kill)
    {
        base.OnAppear(0f);
        // Halves go to the even number: 0.125 gives 12.5 and shows 12%, 0.375 gives 37.5 and shows
        // 38%.
        percenText.Text = (int)MathF.Round((float)percent * 100f, MidpointRounding.ToEven) + "% Completed";
        killText.Text = "x" + kill;
        rankText.Text = RankText.Ordinal(rank);

        // A countdown or pulse left from an earlier loss must not cut this offer short.
        Tweens.KillAll(progressImage);
        Tweens.KillAll(reviveButton);
        reviveButton.SceneObject.SetActive(true);
        // Refilled first, since the tween is given only its end value; after 1.5 s half the bar is
        // left.
        progressImage.FillAmount = 1f;
        progressImage.DoFillAmount(0f, ReviveSeconds).SetEase(Ease.Linear).OnComplete(ReviveLapsed);
        ZoomInAnimation();
    }

    /// <summary>
    /// Each half of the pulse takes 0.5 s and starts the other on completion, so it repeats until
    /// the button's tweens are killed.
    /// </summary>
    public void ZoomInAnimation()
    {
        reviveButton.DoScale(System.Numerics.Vector3.One, new System.Numerics.Vector3(1.1f, 1.1f, 1f), 0.5f)
            .SetEase(Ease.Linear).OnComplete(ZoomOutAnimation);
    }

    public void ZoomOutAnimation()
    {
        reviveButton.DoScale(new System.Numerics.Vector3(1.1f), System.Numerics.Vector3.One, 0.5f)
            .SetEase(Ease.Linear).OnComplete(ZoomInAnimation);
    }

    public void ButtonRetry()
    {
        ButtonFeel.Vibrate();
        // A practice race is retried on its own track, after the same interstitial.
        if (TrackRaces.RetryPractice()) return;
        AdManager.Instance.ShowInterstitial("Retry", 1);
        MainScreen.Show();
        EvenGlobalManager.Instance.OnLoadLevel.Dispatch();
    }

    public void ButtonRevive()
    {
        ButtonFeel.Vibrate();
        AdManager.Instance.ShowAdsReward(OnCompeleteAds, "Revive", true);
    }

    public void OnCompeleteAds(int res)
    {
        // Passing true skips PlayScreen.Init, so the bar, rank and kill count carry on.
        PlayScreen.Show(true);
        EvenGlobalManager.Instance.OnContinue.Dispatch();
    }

    private void ReviveLapsed()
    {
        Tweens.KillAll(reviveButton);
        reviveButton.SceneObject.SetActive(false);
    }
}
