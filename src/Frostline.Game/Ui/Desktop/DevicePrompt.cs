using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// A hint that names the buttons of the device the player is using: the pad's when it was pressed
/// last, the keyboard's otherwise. With <see cref="OnlyWithFocus"/> it shows only while keys or pad
/// work a menu (a control has the focus and the ring is up), and hides behind a background it owns.
/// </summary>
public class DevicePrompt : Behaviour
{
    public const string KeysMenu = "Enter  select     Esc  back";
    public const string PadMenu = "A / Cross  select     B / Circle  back";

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
        if (target.ActiveSelf != show) target.SetActive(show);
    }
}
