using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A short message shown for a given time (0 keeps it until something closes it).</summary>
public class PopupWarning : UIPanel
{
    public Label MessageText = null!;

    public override UI_PANEL GetID() => UI_PANEL.PopupWarning;

    public static void Show(string message, float duration)
    {
        if (GUIManager.Instance.NewPanel(UI_PANEL.PopupWarning) is PopupWarning popup) popup.OnAppear(message, duration);
    }

    public void OnAppear(string message, float duration)
    {
        base.OnAppear(duration);
        MessageText.Text = message;
    }
}
