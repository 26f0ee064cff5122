using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// Runs one race at a time: builds the level the record selects, places the rider, the pace object
/// and the rivals, ranks the riders every frame, keeps the rivals close, and ends the race as won or
/// lost, with a revive. The only writer of the race state apart from the rider's own FLY_STATE.
/// </summary>
public partial class GamePlayController : Behaviour
{
    public int numOfBot;
    public Template enemyTemplate = null!;
    public Template playerTemplate = null!;
    public CameraFollow cameraFollow = null!;
    public double startPosition;
    public int numLevelOfChapter = 5;
    public SceneObject? chapter1;
    public SceneObject? chapter2;
    public Spline spline = null!;
    public STATE currentState;
    public SceneObject? level;
    public Player player = null!;
    public SceneObject? playerFake;
    public SplineFollower playerFakeFollower = null!;
    public List<EnemyStateController> enemies = new();
    public List<EnemyStateRun> enemyStateRun = new();
    public int rank;
    public int count;
    public int preCount;
    public int numOfKill;
    public int gold;

    public STATE CurrentState
    {
        get => currentState;
        set => currentState = value;
    }

    protected override void OnEnable()
    {
        var hub = EvenGlobalManager.Instance;
        hub.OnFinishLoadScene.AddListener(OnLoadLevel);
        hub.OnLoadLevel.AddListener(OnLoadLevel);
        hub.OnStartPlay.AddListener(OnStartPlay);
        hub.OnEndPlay.AddListener(OnEnd);
        hub.OnKillEnemy.AddListener(OnKillEnemy);
        hub.OnContinue.AddListener(OnRevive);
    }

    public CameraFollow GetCamera() => cameraFollow;

    public Player GetPlayer() => player;

    /// <summary>One more rider has reached the end of the track; returns its finishing position.</summary>
    public int UpdateRank()
    {
        rank++;
        finishSeconds.Add((float)(World.Clock.GameTimeDouble - raceStartTime));
        return rank;
    }

    // When each place was taken, seconds from the start: the win board's time column.
    private readonly List<float> finishSeconds = new(8);
    private double raceStartTime;

    /// <summary>Seconds from the start to the finish of whoever took <paramref name="place"/> (1-based), or null when nobody has yet.</summary>
    public float? FinishSeconds(int place) => place >= 1 && place <= finishSeconds.Count ? finishSeconds[place - 1] : null;

    public void OnKillEnemy()
    {
        numOfKill++;
        gold += RaceTuning.Of(World).KnockGold;
        ShowKills(numOfKill);
    }

    public void OnLanding()
    {
        int coin = World.Random.Range(1, RaceTuning.Of(World).LandingGoldMax + 1);
        gold += coin;
        ShowLanding(coin);
    }

    public void OnPerfectLanding()
    {
        int coin = World.Random.Range(1, RaceTuning.Of(World).LandingGoldMax + 1) + RaceTuning.Of(World).PerfectLandingBonus;
        gold += coin;
        ShowPerfectLanding(coin);
    }

    private static void PlaySound(string name)
    {
        var audio = AudioManager.Instance;
        if (audio != null) audio.Play(name);
    }

    private static void StopSound(string name)
    {
        var audio = AudioManager.Instance;
        if (audio != null) audio.Stop(name);
    }
}
