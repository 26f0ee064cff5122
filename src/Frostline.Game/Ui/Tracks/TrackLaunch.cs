using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Starts the race on the track the command line chose (<c>--track N --mode race|trial</c>) once
/// the main screen is up; a track past the list is one line in the log and the game quits.
/// </summary>
public sealed class TrackLaunch : Behaviour
{
    private GameOptions options = new();
    private bool done;
    private static readonly WorldLocal<int?> launched = new(() => null);

    /// <summary>The track the command line started on, open for this run whatever the progression says; null before the start.</summary>
    public static int? Launched => launched.Value;

    public static TrackLaunch Attach(GameOptions options)
    {
        var o = new SceneObject("TrackLaunch");
        o.KeepAcrossScenes();
        var launch = o.AddComponent<TrackLaunch>();
        launch.options = options;
        return launch;
    }

    protected override void Update()
    {
        if (done || options.Track is not int track || !ReadyOnMainScreen()) return;
        done = true;
        var tracks = TrackList.All;
        if (track < 0 || track >= tracks.Count)
        {
            Debug.LogError($"--track {track + 1}: there are {tracks.Count} tracks ({Math.Min(tracks.Count, Track.ShippedCount)} shipped, {Math.Max(0, tracks.Count - Track.ShippedCount)} of yours)");
            World.Platform.Quit();
            return;
        }
        launched.Value = track;
        TracksScreen.Show()?.ShowTrack(track);
        TrackRaces.Start(track, options.TrackMode);
    }

    private static bool ReadyOnMainScreen()
    {
        var gui = GUIManager.Instance;
        if (gui == null || gui.GetCurrentScreen() is not MainScreen m || !m.SceneObject.ActiveInHierarchy) return false;
        if (gui.LoadingUI != null && gui.LoadingUI.SceneObject.ActiveSelf) return false;
        if (AdManager.FullScreenAdShowing) return false;
        var c = SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>();
        return c != null && c.currentState == STATE.IDLE_STATE;
    }
}
