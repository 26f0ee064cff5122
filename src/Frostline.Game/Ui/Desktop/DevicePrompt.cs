using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// A hint that names the buttons of the device the player is using: the pad's when it was pressed
/// last, the keyboard's otherwise. With <see cref="OnlyWithFocus"/> it shows only while keys or pad
/// work a menu (a control has the focus and the ring is up), and hides behind a background it owns.
/// </summary>
public class DevicePrompt : Behaviour
{
    public const string KeysMenu = "Enter  select\nEsc  back";
    public const string PadMenu = "A / Cross  select\nB / Circle  back";

    public Label label = null!;
    public string keysText = KeysMenu;
    public string padText = PadMenu;
    public bool OnlyWithFocus;

    /// <summary>What shows the hint, when that is more than the label (its backing pill).</summary>
    public SceneObject? shown;

    protected override void LateUpdate()
    {
        var input = World.Input;
        bool pad = input.LastDevice == InputDevice.Pad && input.PadConnected;
        string text = pad ? padText : keysText;
        if (label.Text != text) label.Text = text;
        if (!OnlyWithFocus) return;
        var focus = FocusManager.Of(World);
        bool show = input.LastDevice != InputDevice.Pointer && focus.RingVisible && focus.Focused is not null
            && !CorvidTeam.Sdk.Services.Ads.AdManager.FullScreenAdShowing;
        var target = shown ?? label.SceneObject;
        if (show && places.Length > 0 && (!target.ActiveSelf || ++framesShown % 15 == 0)) show = Place(target, focus);
        if (target.ActiveSelf != show) target.SetActive(show);
    }

    /// <summary>Where the hint may sit, best first: an anchor on the view's edge and a position from it; it takes the first clear of every text and control.</summary>
    public (System.Numerics.Vector2 Anchor, System.Numerics.Vector2 Position)[] places = [];

    private int framesShown;

    // Each screen fills a different part of the view, so the hint looks for a free spot.
    private bool Place(SceneObject target, FocusManager focus)
    {
        var rect = target.GetComponent<RectTransform>()!;
        var controls = focus.Candidates();
        var texts = SceneObject.FindAll<Label>();
        foreach (var (anchor, at) in places)
        {
            rect.SetAnchors(anchor, anchor);
            rect.AnchoredPosition = at;
            var box = rect.GetScreenRect();
            bool clear = true;
            foreach (var c in controls)
                if (Overlaps(box, FocusManager.RectOf(c))) { clear = false; break; }
            if (clear)
                foreach (var l in texts)
                    if (l.SceneObject.ActiveInHierarchy && l.Text.Length > 0 && !l.Transform.IsChildOf(target.Transform) && !OnBanner(l)
                        && Overlaps(box, FocusManager.TextExtent(l)))
                    {
                        clear = false;
                        break;
                    }
            if (clear) return true;
        }
        return false;
    }

    // The banner is the game's own stand-in for an ad: a hint may lie over it when nothing else is free.
    private static bool OnBanner(Label l) => l.SceneObject.GetComponentInParent<Sdk.BannerView>() is not null;

    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
