using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Esc (or the pad's B) on the desktop: closes the top popup when one is open; otherwise, during a
/// race, pauses the game clock under the pause menu on the notification layer, and resumes it
/// (the handler is the pause's one owner); on the main screen it asks whether to quit. Start, the bound pause key, a lost window
/// focus and a pad pulled out mid-race pause too. A full-screen ad that comes up during a race
/// pauses it the same way; on the lose screen game time simply waits for the ad to close, so the
/// revive offer's three seconds are not spent on it.
/// </summary>
public partial class EscapeHandler : Behaviour
{
    public Template? pausedOverlay;

    private SceneObject? overlay;
    private bool heldForAd;
    private bool frozen;

    public bool IsPaused { get; private set; }

    public void Pause(GUIManager gui)
    {
        if (IsPaused) return;
        IsPaused = true;
        changedThisFrame = true;
        Freeze();
        if (!overlay && pausedOverlay is not null && gui.LayerNotify)
            overlay = Template.Instantiate(pausedOverlay, gui.LayerNotify.Transform);
        if (overlay)
        {
            overlay!.Transform.SetAsLastSibling();
            overlay.SetActive(true);
            if (overlay.Transform.Find(Content.PausedOverlayTemplate.ResumeButton)?.SceneObject.GetComponent<Button>() is { } resume)
                FocusManager.Of(World).Focus(resume);
        }
    }

    private void HoldForAd()
    {
        heldForAd = true;
        Freeze();
    }

    private void ReleaseAdHold()
    {
        heldForAd = false;
        Thaw();
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        changedThisFrame = true;
        asideFor = null;
        Thaw();
        if (overlay) overlay!.SetActive(false);
    }

    // The pause is the clock's, so the window coming back (which sets the time scale to 1) cannot
    // end it; only this handler can.
    private void Freeze()
    {
        if (frozen) return;
        frozen = GameClock.Of(World).Hold(this);
    }

    private void Thaw()
    {
        if (!frozen) return;
        frozen = false;
        GameClock.Of(World).LeaveMenu(this);
    }

    protected override void OnDestroy()
    {
        if (frozen) GameClock.Of(World).Release(this);
    }

    private static bool InRace() => RaceIs(STATE.PLAY_STATE);

    private static bool RaceIs(STATE state)
    {
        var race = SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>();
        return race && race!.CurrentState == state;
    }
}
