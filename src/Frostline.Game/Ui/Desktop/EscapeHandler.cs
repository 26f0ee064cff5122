using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Esc on the desktop: closes the top popup when one is open; otherwise, during a race, pauses
/// the game (time scale 0) under a "Paused" overlay on the notification layer, and resumes it.
/// A full-screen ad that comes up during a race pauses it the same way; on the lose screen game
/// time simply waits for the ad to close, so the revive offer's three seconds are not spent on it.
/// </summary>
public class EscapeHandler : Behaviour
{
    public Template? pausedOverlay;

    private SceneObject? overlay;
    private float resumeScale = 1f;
    private bool heldForAd;
    private bool frozen;

    public bool IsPaused { get; private set; }

    protected override void Update()
    {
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
        if (!Input.GetKeyDown(Key.Escape)) return;
        // The name field takes Esc to end its edit.
        if (World.UI.Focused is not null) return;
        var gui = GUIManager.Instance;
        var popup = gui.GetTopPopup();
        if (popup && popup!.SceneObject.ActiveSelf)
        {
            popup.Close();
            return;
        }
        if (IsPaused) Resume();
        else if (InRace()) Pause(gui);
    }

    public void Pause(GUIManager gui)
    {
        if (IsPaused) return;
        IsPaused = true;
        Freeze();
        if (!overlay && pausedOverlay is not null && gui.LayerNotify)
            overlay = Template.Instantiate(pausedOverlay, gui.LayerNotify.Transform);
        if (overlay)
        {
            overlay!.Transform.SetAsLastSibling();
            overlay.SetActive(true);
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
        Thaw();
        if (overlay) overlay!.SetActive(false);
    }

    private void Freeze()
    {
        if (frozen) return;
        resumeScale = Time.TimeScale > 0f ? Time.TimeScale : 1f;
        Time.TimeScale = 0f;
        frozen = true;
        World.AfterInput += HoldPause;
    }

    private void Thaw()
    {
        if (!frozen) return;
        frozen = false;
        World.AfterInput -= HoldPause;
        Time.TimeScale = resumeScale;
    }

    // Coming back to the window restarts game time; a player who paused is still paused. Runs
    // before the clock moves, so not even one frame slips through.
    private void HoldPause()
    {
        if (Time.TimeScale <= 0f) return;
        resumeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    protected override void OnDestroy()
    {
        if (frozen) World.AfterInput -= HoldPause;
    }

    private static bool InRace() => RaceIs(STATE.PLAY_STATE);

    private static bool RaceIs(STATE state)
    {
        var race = SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>();
        return race && race!.CurrentState == state;
    }
}
