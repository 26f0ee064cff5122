using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

public partial class GamePlayController
{
    /// <summary>Each rival starts this much of the track further ahead than the one before (the shipped tuning).</summary>
    public const double RivalSpacing = 0.015;

    /// <summary>Chapter of a level: levels go in chapters of five, alternating two sceneries.</summary>
    public static int ChapterOf(int level) => level / 5 % 2;

    /// <summary>Which level template a level uses.</summary>
    public static int LayoutOf(int level) => level % 10;

    /// <summary>
    /// Which template a level uses when the list holds <paramref name="layouts"/>: the ten shipped
    /// levels cycle as always; levels the player added extend the cycle after them.
    /// </summary>
    public static int LayoutOf(int level, int layouts) => layouts > 10 ? level % layouts : LayoutOf(level);

    private int configuredRivals = -1;

    /// <summary>How many rivals every race from the next level build on has (the bench races with many).</summary>
    internal void SetRivals(int count) => numOfBot = configuredRivals = count;

    private const int RampsPerRider = 28, RoutinesPerRider = 32;

    public void OnLoadLevel()
    {
        RaceRecording.BeforeLevelBuild();
        ClearLevel();
        var manager = GameManager.Instance;
        int levelNumber = manager.Data.Level;

        var layouts = manager.levelInstance.listLevel;
        int? chosen = ChosenTrack(layouts.Count);
        int index = chosen ?? LayoutOf(levelNumber, layouts.Count);
        // A player's own level, after the shipped ten, brings its own scenery; a shipped track
        // chosen to race on its own the scenery of its place in the progression.
        int sceneryOf = chosen is int ck && RaceTrack.Mode != RaceMode.Level ? ck : levelNumber;
        int c = index >= 10 && layouts[index].Info is Content.LevelLayout own ? own.Chapter : ChapterOf(sceneryOf);
        RaceTrack.SetBuilt(layouts[index].Info is Content.LevelLayout built ? new Track(index, built, TrackKey.Of(built), index < Track.ShippedCount) : null);
        if (chapter1 != null) chapter1.SetActive(c == 0);
        if (chapter2 != null) chapter2.SetActive(c != 0);
        if (c < manager.skyBox.Length) World.Render.Sky = manager.skyBox[c];

        level = Template.Instantiate(layouts[index]);
        RaceRecording.LevelInstantiated(level);
        var root = level.Transform;
        spline = root.GetChild(0).SceneObject.GetComponent<Spline>()!;
        manager.spline = spline;
        foreach (var o in root.GetChild(1).Children) o.SceneObject.GetComponent<Obstacle>()?.Init();
        // A crowd can knock every obstacle of the track within the moment each takes to go.
        World.Objects.ReserveDelayedDestroys(root.GetChild(1).ChildCount);
        foreach (var j in root.GetChild(2).Children) j.SceneObject.GetComponent<JumpPlatform>()?.Init();

        var rider = Template.Instantiate(playerTemplate, Vector3.Zero, Quaternion.Identity);
        player = rider.GetComponent<Player>()!;
        player.startPosition = startPosition;
        rider.Transform.Position = spline.EvaluatePosition(startPosition);
        rider.Transform.LocalRotation = spline.EvaluateRotation(startPosition);
        if (player.root != null) player.root.WorldCamera = Camera.Main;
        player.SetPlayerName(manager.Data.playerName);

        foreach (var a in root.GetChild(3).Children) a.SceneObject.GetComponent<Acceleration>()?.Init();

        BuildPaceObject();
        cameraFollow.Setup(player.Transform, playerFake!.Transform, this);
        PlaceCamera(RaceTuning.Of(World).CameraStartHeight);
        playerFakeFollower.Follow = false;

        // A time trial is ridden alone; the rival count is put back for every other race.
        if (configuredRivals < 0) configuredRivals = numOfBot;
        numOfBot = RaceTrack.BuiltForTrial ? 0 : configuredRivals;
        for (int j = 1; j <= numOfBot; j++)
        {
            var rival = Template.Instantiate(enemyTemplate, new Vector3(j, j, j), Quaternion.Identity);
            var run = rival.GetComponent<EnemyStateRun>()!;
            run.enemyFollow.startPosition = startPosition + RaceTuning.Of(World).RivalSpacing * j;
            enemies.Add(rival.GetComponent<EnemyStateController>()!);
            enemyStateRun.Add(run);
            run.enemyFollow.MakeRoutinesAhead();
        }
        player.MakeRoutinesAhead();
        player.GetComponentInChildren<PlayerBody>()?.MakeFxAhead();
        // Made now rather than in the race's frames. Knocks come in bursts and a speed change's ramps
        // outlive it: a thousand riders spread along one track had up to 27 routines and 24 ramps
        // per rider in flight at once, a hundred 12 and 9; these counts leave some room above that.
        int riders = numOfBot + 1;
        RacerBody.MakeRampsAhead(RampsPerRider * riders);
        World.Scheduler.Reserve(64 + RoutinesPerRider * riders, 32 + 4 * riders);
        RankText.MakeAhead(riders);

        rank = 0;
        gold = 0;
        currentState = STATE.IDLE_STATE;
        preCount = -1;
        numOfKill = 0;
        PlaySound("Idle");
        if (LevelsAhead.Enabled && layouts[LayoutOf(levelNumber + 1, layouts.Count)].Info is Content.LevelLayout next)
            LevelsAhead.Prepare(next);
    }

    private static int? ChosenTrack(int layouts) => RaceTrack.Chosen is int k && k >= 0 && k < layouts ? k : null;

    /// <summary>
    /// Starts making the geometry of the level the record will open on, while the start-up scene
    /// waits for its advertisement, so the first level build finds it made.
    /// </summary>
    internal static void PrepareFirstLevel(GameManager manager)
    {
        var layouts = manager.levelInstance.listLevel;
        if (layouts.Count == 0) return;
        int index = ChosenTrack(layouts.Count) ?? LayoutOf(manager.Data.Level, layouts.Count);
        if (layouts[index].Info is Content.LevelLayout layout) Content.LevelGeometry.PrepareAhead(layout);
    }

    private void ClearLevel()
    {
        // Switched off before the end-of-frame destroy, so lookups by tag made while the new level
        // is built (speed pads, the finish zone) cannot find the old objects.
        Discard(level);
        if (player != null) Discard(player.SceneObject);
        Discard(playerFake);
        foreach (var e in enemies)
            if (e != null) Discard(e.SceneObject);
        enemyStateRun.Clear();
        enemies.Clear();
    }

    private static void Discard(SceneObject? o)
    {
        if (o == null) return;
        o.SetActive(false);
        SceneObject.Destroy(o);
    }

    private void BuildPaceObject()
    {
        playerFake = new SceneObject("PlayerFake");
        playerFakeFollower = playerFake.AddComponent<SplineFollower>();
        playerFakeFollower.Spline = spline;
        playerFakeFollower.FollowSpeed = player.followSpeedDefault;
        playerFakeFollower.StartPercent = startPosition;
        playerFake.Transform.SetPositionAndRotation(spline.EvaluatePosition(startPosition), spline.EvaluateRotation(startPosition));
    }

    /// <summary>Puts the camera behind the rider and <paramref name="height"/> above it.</summary>
    private void PlaceCamera(float height)
    {
        var t = player.Transform;
        var cam = cameraFollow.trans != null ? cameraFollow.trans : cameraFollow.Transform;
        cam.Position = t.Position - RaceTuning.Of(World).CameraBehind * t.Forward + height * Vector3.UnitY;
    }
}
