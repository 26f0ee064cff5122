using System.Numerics;
using Frostline.Engine;

namespace Frostline.Sdk;

/// <summary>
/// A simulated full-screen advertisement drawn above everything: what it is, a countdown on
/// unscaled time, and a close button ("AdCloseButton") once the countdown has run out. Rewarded
/// formats also offer "AdSkipButton" from the start, which closes without the reward. The overlay
/// swallows every pointer press under it and survives scene changes.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    public const int SortingOrder = 32000;
    public const string CloseButtonName = "AdCloseButton";
    public const string SkipButtonName = "AdSkipButton";
    public const string WaitButtonName = "AdWaitButton";

    private AdInfo ad = null!;
    private float countdown;
    private double openedAt;
    private Action<bool> onClose = null!;
    private Label countdownLabel = null!;
    private Button closeButton = null!;
    private Button waitButton = null!;
    private bool closed;

    public AdInfo Ad => ad;

    /// <summary>Seconds left before the close button appears.</summary>
    public float Remaining => (float)Math.Max(0, countdown - (World.Clock.UnscaledTimeDouble - openedAt));

    public bool CanClose => closeButton.SceneObject.ActiveSelf;

    internal static AdOverlay Open(AdInfo ad, float countdown, Action<bool> onClose, Action onClick)
    {
        var canvas = UIFactory.Canvas("SimulatedAdOverlay", SortingOrder);
        canvas.SceneObject.KeepAcrossScenes();
        var root = canvas.Transform;
        UIFactory.Panel(root, "Backdrop", Vector2.Zero, Vector2.One, new Color(0.04f, 0.06f, 0.1f, 0.94f));
        UIFactory.Text(root, "Title", "Simulated advertisement", 64f, new(0.5f, 1f), new(0.5f, 1f), new(0f, -300f), new(1000f, 100f));
        string what = SimulatedNetworks.FormatName(ad.Kind) + (ad.Placement.Length > 0 ? " · " + ad.Placement : "");
        UIFactory.Text(root, "Format", what, 44f, new(0.5f, 1f), new(0.5f, 1f), new(0f, -400f), new(1000f, 80f));

        var creative = UIFactory.Button(root, "AdCreative", new(0.5f, 0.5f), Vector2.Zero, new(820f, 820f), new Color(0.12f, 0.32f, 0.62f),
            caption: ad.NetworkName.Length > 0 ? ad.NetworkName : "Ad", fontSize: 64f, onClick: onClick, cornerRadius: 40f);
        creative.SceneObject.Name = "AdCreative";
        // Enter on the creative would be a click-through nobody meant.
        creative.SceneObject.AddComponent<FocusHint>().Skip = true;

        var overlay = canvas.SceneObject.AddComponent<AdOverlay>();
        overlay.ad = ad;
        overlay.countdown = Math.Max(0f, countdown);
        overlay.openedAt = canvas.SceneObject.World.Clock.UnscaledTimeDouble;
        overlay.onClose = onClose;
        // The countdown is what keys and pad are on while it runs: pressing it only keeps watching,
        // so an Enter at once never throws away a reward (the Skip beside it is a deliberate move).
        overlay.waitButton = UIFactory.Button(root, WaitButtonName, new(0.5f, 0f), new(0f, 260f), new(640f, 90f), new Color(0f, 0f, 0f, 0f),
            caption: "", fontSize: 48f, onClick: static () => { });
        overlay.waitButton.SceneObject.AddComponent<FocusHint>().IsDefault = true;
        overlay.countdownLabel = overlay.waitButton.SceneObject.GetComponentInChildren<Label>()!;
        overlay.countdownLabel.SceneObject.Name = "Countdown";
        overlay.closeButton = UIFactory.Button(root, CloseButtonName, new(1f, 1f), new(-140f, -110f), new(200f, 100f), new Color(0.16f, 0.2f, 0.3f),
            caption: "Close", fontSize: 44f, onClick: () => overlay.Close(true));
        overlay.closeButton.SceneObject.Name = CloseButtonName;
        overlay.closeButton.SceneObject.AddComponent<FocusHint>().IsDefault = true;
        overlay.closeButton.SceneObject.SetActive(overlay.countdown <= 0f);
        if (SimulatedNetworks.IsRewarded(ad.Kind))
        {
            var skip = UIFactory.Button(root, SkipButtonName, new(0f, 1f), new(140f, -110f), new(200f, 100f), new Color(0.3f, 0.33f, 0.38f),
                caption: "Skip", fontSize: 40f, onClick: () => overlay.Close(false));
            skip.SceneObject.Name = SkipButtonName;
        }
        overlay.Refresh();
        return overlay;
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        float left = Remaining;
        bool rewarded = SimulatedNetworks.IsRewarded(ad.Kind);
        if (left > 0f)
        {
            int seconds = (int)Math.Ceiling(left);
            countdownLabel.Text = (rewarded ? "Reward in " : "Close in ") + seconds;
            return;
        }
        countdownLabel.Text = rewarded ? "Reward earned" : "";
        if (closeButton.SceneObject.ActiveSelf) return;
        closeButton.SceneObject.SetActive(true);
        // Nothing is left to wait for: the label stays, the pressable wait does not.
        waitButton.SceneObject.GetComponent<FocusHint>()!.Skip = true;
        FocusManager.Of(World).Focus(closeButton);
    }

    /// <summary>Closes the advertisement; <paramref name="byCloseButton"/> means it ran to the end.</summary>
    private void Close(bool byCloseButton)
    {
        // A second press finds the flag set and returns, so neither the destroy call nor onClose
        // is repeated.
        if (closed) return;
        closed = true;
        // The time is checked again here, so the button alone does not count as watched while
        // seconds remain.
        bool watched = byCloseButton && Remaining <= 0f;
        SceneObject.Destroy(SceneObject);
        onClose(watched);
    }
}
