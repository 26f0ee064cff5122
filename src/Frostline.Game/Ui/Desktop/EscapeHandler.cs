using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Esc (or the pad's B) on the desktop: closes the top popup when one is open; otherwise, during a
/// race, pauses the game (time scale 0) under the pause menu on the notification layer, and
/// resumes it; on the main screen it asks whether to quit. Start, the bound pause key, a lost window
/// focus and a pad pulled out mid-race pause too. A full-screen ad that comes up during a race
/// pauses it the same way; on the lose screen game time simply waits for the ad to close, so the
/// revive offer's three seconds are not spent on it.
/// </summary>
public partial class EscapeHandler : Behaviour
{
    public Template? pausedOverlay;

    private SceneObject? overlay;
    private float resumeScale = 1f;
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
        // A resume pressed by keys runs in the same hook list, before this; it has the last word.
        if (!frozen || Time.TimeScale <= 0f) return;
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
