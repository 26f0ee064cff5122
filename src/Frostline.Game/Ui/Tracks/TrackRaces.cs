using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Races on a track the player chose: a time trial alone against the clock, or a practice race
/// against the rivals. Both build the chosen track in place of the next level, count down 3-2-1
/// and leave the player's level as it was. The race from PLAY never passes through here.
/// </summary>
public static class TrackRaces
{
    /// <summary>Seconds of the 3-2-1 countdown before the start.</summary>
    public const float CountdownSeconds = 3f;

    /// <summary>Builds the track and counts down to its start; false (with the no-internet popup) when a practice race needs the network its ads do.</summary>
    public static bool Start(int index, RaceMode mode)
    {
        if (mode == RaceMode.Practice && !ButtonFeel.IsOnline)
        {
            PopupNointernet.Show();
            return false;
        }
        RaceTrack.Choose(index, mode);
        Restart();
        return true;
    }

    /// <summary>The chosen track built afresh and counted down again: RETRY, R, and the practice race's retry.</summary>
    public static void Restart()
    {
        if (RaceTrack.Chosen == null) return;
        StopSound("Play");
        EvenGlobalManager.Instance.OnLoadLevel.Dispatch();
        Context.isUseGrumbo = false;
        PlayScreen.Show(false);
        // A time trial is the player alone with the clock: no ads, the banner included (the main screen brings it back).
        if (RaceTrack.IsTrial && AdManager.HasInstance) AdManager.Instance.HideBanner(1);
        TrackRaceHud.Ensure().BeginCountdown();
    }

    /// <summary>Called by the countdown when it reaches zero.</summary>
    internal static void Go()
    {
        var c = Controller;
        if (c == null || c.currentState != STATE.IDLE_STATE) return;
        EvenGlobalManager.Instance.OnStartPlay.Dispatch();
    }

    /// <summary>Back to the player's own next level, built behind the screen that opens next.</summary>
    public static void Leave()
    {
        RaceTrack.Clear();
        StopSound("Play");
        TrackRaceHud.Current?.Hide();
        EvenGlobalManager.Instance.OnLoadLevel.Dispatch();
    }

    public static void ToTracks()
    {
        Leave();
        TracksScreen.Show();
    }

    public static void ToMenu()
    {
        Leave();
        MainScreen.Show();
    }

    /// <summary>The win of a race on a chosen track; true when it is handled here (a time trial).</summary>
    internal static bool Won(GamePlayController c)
    {
        if (!RaceTrack.BuiltForTrial) return false;
        TrackRaceHud.Current?.Stop();
        var finished = RaceRecording.Current.Finished;
        float seconds = finished?.Result.Seconds ?? 0f;
        TrialResultScreen.ShowFinished(RaceTrack.Built, seconds, RaceRecording.LastTrialBest);
        return true;
    }

    /// <summary>A fall on a chosen track; true when it is handled here (a time trial ends; no revive).</summary>
    internal static bool Fell()
    {
        if (!RaceTrack.BuiltForTrial) return false;
        TrackRaceHud.Current?.Stop();
        TrialResultScreen.ShowFell(RaceTrack.Built);
        return true;
    }

    /// <summary>
    /// The win board's continue after a practice race: the interstitial as after any race, then
    /// back to the track select with the level unchanged. False for the race from PLAY.
    /// </summary>
    internal static bool ContinueAfterPractice()
    {
        if (RaceTrack.BuiltMode != RaceMode.Practice) return false;
        ToTracks();
        return true;
    }

    /// <summary>The lose screen's retry after a practice race: the interstitial as always, then the same track again.</summary>
    internal static bool RetryPractice()
    {
        if (RaceTrack.BuiltMode != RaceMode.Practice || RaceTrack.Chosen == null) return false;
        AdManager.Instance.ShowInterstitial("Retry", 1);
        Restart();
        return true;
    }

    /// <summary>The main screen never shows a chosen track behind it: PLAY races the player's next level.</summary>
    internal static void OnMainScreen()
    {
        if (RaceTrack.Chosen == null || RaceRecording.Current.Source != null) return;
        Leave();
    }

    private static GamePlayController? Controller =>
        SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>();

    private static void StopSound(string name)
    {
        var audio = AudioManager.Instance;
        if (audio != null) audio.Stop(name);
    }
}
