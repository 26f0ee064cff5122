using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;

namespace Frostline.Game;

public partial class EscapeHandler
{
    private bool padWasConnected;
    private bool editedLastFrame;
    private bool changedThisFrame;

    // Keys and pad move the focus on every screen from the first frame on.
    protected override void Awake() => FocusManager.Of(World);

    protected override void Update()
    {
        ReturnFromAside();
        var input = World.Input;
        bool padLost = padWasConnected && !input.PadConnected;
        padWasConnected = input.PadConnected;
        // An ad on return to the window can cover a race: the race waits under it, paused, and
        // the ad has the keyboard.
        if (AdManager.FullScreenAdShowing)
        {
            // A revive granted while its ad is still closing keeps the hold, which ends with the ad.
            if (IsPaused || heldForAd) return;
            if (InRace()) Pause(GUIManager.Instance);
            else if (RaceIs(STATE.LOSE_STATE)) HoldForAd();
            return;
        }
        if (heldForAd) ReleaseAdHold();
        if (padLost && InRace()) Pause(GUIManager.Instance);
        bool back = input.GetKeyDown(Key.Escape) || input.GetPadButtonDown(PadButton.East);
        bool start = input.GetPadButtonDown(PadButton.Start);
        if (!back && !start) return;
        // The name field takes Esc to end its edit.
        if (World.UI.Focused is not null || editedLastFrame) return;
        if (back) Back(GUIManager.Instance);
        else TogglePause();
    }

    // The bound pause key is read after every update, so the P debug toggle beside the rider (P is the
    // default binding) is already done and the menu has the last word on whether the game runs.
    protected override void LateUpdate()
    {
        var input = World.Input;
        if (!changedThisFrame && World.UI.Focused is null && !editedLastFrame && !AdManager.FullScreenAdShowing
            && input.GetKeyDown(input.Bindings[InputAction.Pause]))
            TogglePause();
        changedThisFrame = false;
        editedLastFrame = World.UI.Focused is not null;
    }

    private void Back(GUIManager gui)
    {
        if (CloseQuitDialog()) return;
        var popup = gui.GetTopPopup();
        if (popup && popup!.SceneObject.ActiveSelf)
        {
            popup.Close();
            return;
        }
        if (IsPaused) Resume();
        else if (InRace()) Pause(gui);
        else if (OnMainScreen(gui)) OpenQuitDialog(gui);
        else if (gui.GetCurrentScreen() is ShopScreen shop && shop.SceneObject.ActiveInHierarchy) shop.CloseButton();
        else if (gui.GetCurrentScreen() is IEscapeBack screen and UIPanel { SceneObject.ActiveInHierarchy: true }) screen.Back();
    }

    private void TogglePause()
    {
        if (IsPaused) Resume();
        else if (InRace()) Pause(GUIManager.Instance);
    }

    // Leaving the window mid-race leaves it paused under the menu, to be resumed by the player.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && InRace() && !AdManager.FullScreenAdShowing) Pause(GUIManager.Instance);
    }

    private static bool OnMainScreen(GUIManager gui) =>
        gui.GetCurrentScreen() is MainScreen main && main.SceneObject.ActiveInHierarchy;
}
