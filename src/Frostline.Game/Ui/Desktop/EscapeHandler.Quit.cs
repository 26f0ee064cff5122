using Frostline.Engine;

namespace Frostline.Game;

public partial class EscapeHandler
{
    public Template? quitDialog;

    private SceneObject? quitOverlay;

    public bool QuitDialogOpen => quitOverlay && quitOverlay!.ActiveSelf;

    /// <summary>Shows "Quit Frostline?" over the main screen with QUIT focused.</summary>
    public void OpenQuitDialog(GUIManager gui)
    {
        if (QuitDialogOpen || !gui.LayerNotify) return;
        quitDialog ??= Content.QuitDialogTemplate.Create();
        if (!quitOverlay) quitOverlay = Template.Instantiate(quitDialog, gui.LayerNotify.Transform);
        quitOverlay!.Transform.SetAsLastSibling();
        quitOverlay.SetActive(true);
        if (quitOverlay.Transform.Find("Body/Face/" + Content.QuitDialogTemplate.QuitButton)?.SceneObject.GetComponent<Button>() is { } quit)
            FocusManager.Of(World).Focus(quit);
    }

    /// <summary>Closes the quit dialog; false when it was not open.</summary>
    public bool CloseQuitDialog()
    {
        if (!QuitDialogOpen) return false;
        quitOverlay!.SetActive(false);
        return true;
    }

    /// <summary>Saves and ends the run; the window closes and the program exits with 0.</summary>
    public void QuitGame()
    {
        CloseQuitDialog();
        World.UI.Focused?.DeactivateInputField();
        if (GameManager.HasInstance) Database.SaveData();
        World.Platform.Quit();
    }

    /// <summary>The second half of RESTART, once the rebuilt level has started up.</summary>
    public void StartRestartedRace()
    {
        if (!RaceIs(STATE.IDLE_STATE)) return;
        EvenGlobalManager.Instance.OnStartPlay.Dispatch();
    }
}
