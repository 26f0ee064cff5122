using Frostline.Engine;

namespace Frostline.Game;

public partial class EscapeHandler
{
    private UIPanel? asideFor;

    /// <summary>
    /// The pause card sits above every popup; while a popup opened from it (the options) is up, the
    /// card steps aside so that popup takes the taps, and comes back when it closes.
    /// </summary>
    public void StepAsideFor(UIPanel? popup)
    {
        if (!IsPaused || popup is null || !overlay) return;
        asideFor = popup;
        overlay!.SetActive(false);
    }

    // Called every frame from Update, before input is read.
    private void ReturnFromAside()
    {
        if (asideFor is null) return;
        if (asideFor && asideFor!.SceneObject.ActiveInHierarchy) return;
        asideFor = null;
        if (!IsPaused || !overlay) return;
        overlay!.SetActive(true);
        if (overlay.Transform.Find(Content.PausedOverlayTemplate.OptionsButton)?.SceneObject.GetComponent<Button>() is { } options)
            FocusManager.Of(World).Focus(options);
    }
}
