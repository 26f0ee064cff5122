using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Plays a replay in a world that runs the game: builds the recorded level with the recorded
/// random state, puts the clock back to the race start, then each frame writes the recorded
/// input and hands out the recorded frame time. The host steps the world with <see cref="NextDelta"/>;
/// the world's recorder re-records the race so it can be compared with the stored one.
/// </summary>
public sealed partial class ReplayPlayback
{
    private readonly World world;
    private int frame;
    private int nextEvent;
    private bool started;

    public ReplayPlayback(World world, Replay replay)
    {
        this.world = world;
        Replay = replay;
    }

    public Replay Replay { get; }

    /// <summary>Index of the next frame to play.</summary>
    public int Frame => frame;

    public bool Done => frame >= Replay.FrameCount;

    /// <summary>The replay the recorder made while this one played, once the race finished.</summary>
    public Replay? Rerecorded { get; private set; }

    /// <summary>Whether the re-simulated race ended (won, or lost and given up) within the frames.</summary>
    public bool RerecordedFinished { get; private set; }

    /// <summary>
    /// Once the game is on its main screen: checks the level, builds it as recorded and waits a few
    /// frames for it to settle. Returns null when ready, else why the replay cannot be played.
    /// </summary>
    public string? Prepare(Action<float> step)
    {
        var h = Replay.Header;
        var manager = GameManager.Instance;
        var controller = SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>();
        if (controller == null) return "the race scene did not start";
        var candidates = Candidates(h, TrackList.All);
        if (candidates.Count == 0) return $"level {h.Level + 1L} (\"{h.LevelName}\") no longer exists";
        var data = manager.Data;
        if (!InRange(h.CharacterSkin, data.ListUnlockCharacterSkin) || !InRange(h.HairSkin, data.ListUnlockHairSkin)
            || !InRange(h.BoardSkin, data.ListUnlockBoardSkin))
            return "the replay's rider wears a skin this game does not have";
        data.Level = h.Level;
        data.selectedCharacterSkin = h.CharacterSkin;
        data.selectedHairSkin = h.HairSkin;
        data.selectedBoardSkin = h.BoardSkin;
        data.playerName = h.PlayerName;
        var recorder = RaceRecording.Of(world);
        recorder.Source = Replay;
        bool built = false;
        foreach (var index in candidates)
        {
            RaceTrack.Choose(index, h.Mode);
            EvenGlobalManager.Instance.OnLoadLevel.Dispatch();
            if (recorder.LevelHashBuilt == h.LevelHash) { built = true; break; }
        }
        if (!built) return $"level {h.Level + 1L} (\"{h.LevelName}\") has changed since this replay was recorded";
        for (int i = 0; i < 30; i++) step(1f / 60f);
        // The play screen goes up before the start, so the recorded tap on the play button finds
        // no button to start a second race with.
        PlayScreen.Show(false);
        // A trial is watched as it was ridden: its clock over the race and no place to show.
        if (h.Mode == RaceMode.Trial) TrackRaceHud.Ensure();
        for (int i = 0; i < 30; i++) step(1f / 60f);
        world.Platform.ScreenWidth = h.ScreenWidth;
        world.Platform.ScreenHeight = h.ScreenHeight;
        world.Clock.Restore(h.Clock);
        world.AfterInput += OnInput;
        recorder.RaceFinished += OnRerecorded;
        return null;
    }

    // The track the level number builds first, as it did when the race was recorded; then any of
    // the same name, since a chosen track or a list grown by the player's levels puts it elsewhere.
    private static List<int> Candidates(ReplayHeader h, IReadOnlyList<Track> tracks)
    {
        var list = new List<int>();
        if (tracks.Count == 0) return list;
        int own = GamePlayController.LayoutOf(h.Level, tracks.Count);
        if (own < tracks.Count && tracks[own].Name == h.LevelName) list.Add(own);
        foreach (var t in tracks)
            if (t.Name == h.LevelName && !list.Contains(t.Index)) list.Add(t.Index);
        return list;
    }

    private static bool InRange(int index, List<bool> list) => index >= 0 && (list.Count == 0 || index < list.Count);

    /// <summary>Writes the next frame's input and returns its time; the host steps the world with it.</summary>
    public float NextDelta()
    {
        Replay.Inputs[frame].Apply(world.Input);
        return Replay.Deltas[frame];
    }

    // Runs in the input step, where the live race took its start and its rewards.
    private void OnInput()
    {
        if (frame >= Replay.FrameCount) return;
        if (!started)
        {
            started = true;
            Context.isUseGrumbo = Replay.Header.SpecialRider;
            PlayScreen.Show(false);
            EvenGlobalManager.Instance.OnStartPlay.Dispatch();
        }
        while (nextEvent < Replay.Events.Count && Replay.Events[nextEvent].Frame <= frame)
        {
            if (Replay.Events[nextEvent].Frame == frame) Apply(Replay.Events[nextEvent].Kind);
            nextEvent++;
        }
        GameClock.Of(world).PlayRecorded(Replay.TimeScales[frame]);
        ReplayAds.Covering = Replay.AdCovered[frame];
        frame++;
    }

    private static void Apply(ReplayEventKind kind)
    {
        if (kind != ReplayEventKind.Revive) return;
        if (LoseScreen.Instance is { } lose) lose.OnCompeleteAds(0);
        else EvenGlobalManager.Instance.OnContinue.Dispatch();
    }

    private void OnRerecorded(Replay r)
    {
        if (RerecordedFinished) return;
        Rerecorded = r;
        RerecordedFinished = true;
    }

    /// <summary>After the last frame: a lost race ends here, as the live one did when it was given up.</summary>
    public void Finish()
    {
        world.AfterInput -= OnInput;
        ReplayAds.Covering = false;
        var recorder = RaceRecording.Of(world);
        if (!RerecordedFinished && recorder.Recording && !recorder.IsLost)
        {
            // Still racing when the recorded race had ended: keep what it got to for the comparison.
            var partial = new Replay { Header = recorder.InProgress.Header };
            partial.Checkpoints.AddRange(recorder.InProgress.Checkpoints);
            Rerecorded = partial;
        }
        recorder.FinishLost();
        RaceRecording.Of(world).RaceFinished -= OnRerecorded;
    }
}
