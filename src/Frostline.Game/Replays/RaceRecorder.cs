using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Records the race in progress: the header at the start, then at each frame's input step the
/// finished frame's time and scale, a checksum every few frames, the rider's path, and the new
/// frame's input. The same recorder runs during a re-simulation, where its replay is compared
/// with the stored one instead of being saved. Buffers are kept between races, so steady
/// recording allocates nothing.
/// </summary>
public sealed partial class RaceRecorder
{
    private const int InitialFrames = 16384;
    private readonly World world;

    /// <summary>The world whose races this records.</summary>
    internal World World => world;
    private Replay replay = NewReplay();
    private GamePlayController? controller;
    private double startGameTime;
    private int[] buildRandom = [];
    private ulong levelHash;
    private string levelName = "";
    private bool recording;
    private ReplayResult? lostResult;

    internal RaceRecorder(World world) => this.world = world;

    /// <summary>Set while a replay is re-simulated: the level and race take its random states, and nothing is saved.</summary>
    public Replay? Source { get; internal set; }

    /// <summary>The last replay finished, saved or (when re-simulating) compared.</summary>
    public Replay? Finished { get; private set; }

    /// <summary>Raised with each finished replay, before it is saved.</summary>
    public event Action<Replay>? RaceFinished;

    public bool Recording => recording;

    /// <summary>The hash of the level built last, and its name.</summary>
    public ulong LevelHashBuilt => levelHash;

    public int FramesRecorded => replay.FrameCount;

    /// <summary>The race being recorded, unfinished: what a re-simulation got to before its frames ran out.</summary>
    internal Replay InProgress => replay;

    private static Replay NewReplay()
    {
        var r = new Replay();
        r.Inputs.Capacity = InitialFrames;
        r.Deltas.Capacity = InitialFrames;
        r.TimeScales.Capacity = InitialFrames;
        r.AdCovered.Capacity = InitialFrames;
        r.Checkpoints.Capacity = InitialFrames / Replay.CheckpointInterval + 1;
        r.Path.Capacity = InitialFrames / Replay.PathInterval + 1;
        return r;
    }

    internal void BeforeLevelBuild()
    {
        FinishLost();
        if (Source is { } s) world.Random.LoadState(s.Header.BuildRandom);
        buildRandom = world.Random.SaveState();
    }

    internal void LevelInstantiated(SceneObject level)
    {
        levelHash = LevelHash.Of(level);
        levelName = level.Name;
    }

    internal void RaceStarting(GamePlayController c)
    {
        if (recording) Stop();
        if (Source is { } s) world.Random.LoadState(s.Header.RaceRandom);
        controller = c;
        var data = GameManager.Instance.Data;
        replay.Header = new ReplayHeader
        {
            GameVersion = GameVersion.Text,
            Level = data.Level,
            LevelName = levelName,
            LevelHash = levelHash,
            CharacterSkin = data.selectedCharacterSkin,
            HairSkin = data.selectedHairSkin,
            BoardSkin = data.selectedBoardSkin,
            SpecialRider = Context.isUseGrumbo,
            PlayerName = data.playerName ?? "",
            WorldSeed = world.Options.Seed,
            BuildRandom = buildRandom,
            RaceRandom = world.Random.SaveState(),
            Clock = world.Clock.Capture(),
            ScreenWidth = world.Platform.ScreenWidth,
            ScreenHeight = world.Platform.ScreenHeight,
            Mode = RaceTrack.BuiltMode,
        };
        startGameTime = world.Clock.GameTimeDouble;
        lostResult = null;
        CrossedSeconds = null;
        TakeInput();
        recording = true;
        world.AfterInput += OnFrame;
        c.StartSequence(SampleAdCover(++generation));
    }

    private int generation;

    // Whether a full-screen ad covers the race, as the frame's updates saw it: taken at the end of
    // each frame, after the input step that may have opened or closed one (a reward that starts
    // the race arrives while its ad is still closing).
    private System.Collections.IEnumerator SampleAdCover(int race)
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Shared;
            if (race != generation || !recording) yield break;
            if (replay.AdCovered.Count < replay.Inputs.Count) replay.AdCovered.Add(AdCovering);
        }
    }

    private static bool AdCovering => CorvidTeam.Sdk.Services.Ads.AdManager.FullScreenAdShowing;

    // A frame that ended without its end-of-frame sample (the race finished during it) keeps the cover as it stands.
    private void PadAdCover()
    {
        while (replay.AdCovered.Count < replay.Inputs.Count) replay.AdCovered.Add(AdCovering);
    }

    internal void OnFrame()
    {
        if (controller == null || controller.SceneObject == null || controller.player == null) { Stop(); return; }
        CloseFrame();
        if (replay.FrameCount >= ReplayCodec.MaxFrames) { Stop(); return; }
        TakeInput();
    }

    private void TakeInput() => replay.Inputs.Add(InputFrame.Capture(world.Input));

    // The frame whose input was taken last has run: keep its time, and every few frames a checksum and a path point.
    private void CloseFrame()
    {
        PadAdCover();
        replay.Deltas.Add(world.Clock.LastRealDelta);
        replay.TimeScales.Add(world.Clock.AppliedTimeScale);
        int done = replay.Deltas.Count;
        if (done % Replay.CheckpointInterval == 0) replay.Checkpoints.Add(RaceChecksum.Of(controller!));
        if (done % Replay.PathInterval == 0)
        {
            var t = controller!.player.Transform;
            replay.Path.Add(new GhostSample(RaceSeconds, t.Position, t.Rotation));
        }
    }

    private float RaceSeconds => (float)(world.Clock.GameTimeDouble - startGameTime);
}
