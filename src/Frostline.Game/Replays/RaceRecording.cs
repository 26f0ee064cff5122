using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The race controller's line to the recorder of the current world. Live races are saved to the
/// replays folder and update the records; re-simulated ones are only compared.
/// </summary>
public static class RaceRecording
{
    private static readonly WorldLocal<RaceRecorder?> Recorders = new(() => null);
    private static readonly WorldLocal<bool> inBackground = new(() => false);

    /// <summary>Whether this world's live races are saved on a worker (<see cref="ReplayStore.SaveInBackground"/>).</summary>
    internal static bool SaveInBackground
    {
        get => inBackground.Value;
        set => inBackground.Value = value;
    }

    internal static bool SavesInBackground(World world) => inBackground[world];

    /// <summary>The recorder of the current world, made on first use.</summary>
    public static RaceRecorder Current => Of(World.Current!);

    /// <summary>The recorder of <paramref name="world"/>, made on first use.</summary>
    public static RaceRecorder Of(World world)
    {
        var r = Recorders[world];
        if (r != null) return r;
        r = new RaceRecorder(world);
        r.RaceFinished += replay => OnFinished(r, replay);
        Recorders[world] = r;
        return r;
    }

    private static void OnFinished(RaceRecorder recorder, Replay replay)
    {
        if (recorder.Source != null) return;
        var world = recorder.World;
        // Counted for the track that was built, whatever level number the player's progress is at.
        var track = RaceTrack.Built ?? ReplayStore.TrackOf(replay.Header);
        // The result already counts the gold the win screen offers, finish bonus included.
        if (!replay.Result.Lost && track != null)
        {
            if (replay.Header.Mode == RaceMode.Trial) lastTrialBest[world] = RecordsBook.Of(world).AddTrial(track, replay.Result.Seconds);
            else RecordsBook.Of(world).Add(track, replay.Result);
        }
        var store = ReplayStore.For(world);
        if (SavesInBackground(world)) store.SaveInBackground(replay, track?.Key);
        else store.Save(replay, track?.Key);
    }

    private static readonly WorldLocal<float> lastTrialBest = new(() => 0f);

    /// <summary>The best trial time on the track before the trial run that finished last (0 for none).</summary>
    public static float LastTrialBest
    {
        get => lastTrialBest.Value;
        private set => lastTrialBest.Value = value;
    }

    internal static void BeforeLevelBuild()
    {
        GhostRace.End();
        Current.BeforeLevelBuild();
    }
    internal static void LevelInstantiated(SceneObject level) => Current.LevelInstantiated(level);
    internal static void RaceStarting(GamePlayController c)
    {
        var recorder = Current;
        if (c.GetComponent<ReplayQuitHook>() == null) c.SceneObject.AddComponent<ReplayQuitHook>();
        recorder.RaceStarting(c);
        if (recorder.Source == null) GhostRace.Begin(RaceTrack.Built, RaceTrack.BuiltMode, recorder.LevelHashBuilt);
    }
    internal static void Lost(GamePlayController c) => Current.Lost(c);
    internal static void Crossed()
    {
        Current.Crossed();
        if (RaceTrack.Chosen != null) TrackRaceHud.Current?.Stop();
    }
    internal static void Revived() => Current.Revived();
    internal static void Won(GamePlayController c) => Current.Won(c);
}
