using Frostline.Engine;
using Frostline.Game;
using Frostline.Game.Content;
using Frostline.Sdk;

namespace Frostline.Desktop.Balance;

/// <summary>
/// One race in a fresh game of its own: the whole game on a headless host over a scratch data
/// folder, brought up as at launch, the track chosen, PLAY pressed on the real button, then the
/// rider's hands on the controls before every frame until the race is won, lost or stuck.
/// </summary>
sealed class LabRace : IDisposable
{
    /// <summary>Game seconds after which a race that neither finished nor fell is given up.</summary>
    public const float Limit = 400f;

    /// <summary>A rival's push this many seconds before the edge hop that ended in a fall counts as its cause.</summary>
    public const float CauseWindow = 3f;

    readonly ScratchWorld scratch;
    readonly HeadlessHost host;

    /// <param name="userLevels">levels after the shipped ten, added to the game's list as the game adds the player's own</param>
    public LabRace(int seed, IReadOnlyList<LevelLayout> userLevels)
    {
        scratch = new ScratchWorld(seed);
        host = scratch.Host;
        GameBootstrap.Configure(host.World, new GameOptions());
        if (!host.RunUntil(MainScreenUp, 30f)) throw new InvalidOperationException("the main screen never came up");
        CloseAds();
        var list = GameManager.Instance.levelInstance.listLevel;
        foreach (var layout in userLevels) list.Add(LevelBuilder.CreateTemplate(layout));
    }

    public World World => host.World;

    static GamePlayController Controller =>
        SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>()
        ?? throw new InvalidOperationException("no race controller in the scene");

    /// <summary>Rides <paramref name="task"/>'s race on <paramref name="map"/>'s track.</summary>
    public RaceRow Ride(RaceTask task, TrackMap map)
    {
        GameManager.Instance.Data.Level = task.Track - 1;
        var c = Controller;
        c.numOfBot = RaceTuning.Current.Rivals;
        EvenGlobalManager.Instance.OnLoadLevel.Dispatch();
        host.Step();
        CloseAds();
        Press("PlayButton");
        c = Controller;
        if (c.currentState != STATE.PLAY_STATE) throw new InvalidOperationException($"the race did not start ({c.currentState})");
        var rider = RaceRiders.Create(task.Rider, c, task.Seed);
        var player = c.player;
        var moments = new Moments(player);
        player.Moment += moments.Note;
        float start = Time.GameTime;
        int limit = (int)(Limit / host.FrameStep);
        for (int frame = 0; c.currentState is STATE.PLAY_STATE or STATE.FLY_STATE && frame < limit; frame++)
        {
            rider.Steer(host.Input);
            host.Step();
        }
        rider.Release(host.Input);
        player.Moment -= moments.Note;
        float seconds = Time.GameTime - start;
        var row = new RaceRow
        {
            Track = task.Track, TrackName = map.Layout.Name, Rider = task.Rider, Index = task.Index, Seed = task.Seed,
            Seconds = seconds, Knocks = c.numOfKill, Pushes = moments.Pushes,
        };
        return c.currentState switch
        {
            STATE.WIN_STATE => row with { Outcome = RaceOutcome.Finished, Place = player.GetRank(), Gold = WinScreen.BoardGold(c.gold) },
            STATE.LOSE_STATE => Fall(row with { Outcome = RaceOutcome.Fell, Place = c.numOfBot - c.count + 1, Gold = c.gold }, c, map, moments),
            _ => row with { Outcome = RaceOutcome.Stuck, Place = c.numOfBot - c.count + 1, Gold = c.gold },
        };
    }

    // Every fall ends a flight: an edge hop or a ramp's, never landed. Where the rider left the track
    // is where the fall is placed; what came before that take-off is its cause.
    static RaceRow Fall(RaceRow row, GamePlayController c, TrackMap map, Moments m)
    {
        double ground = c.spline.Project(c.player.Transform.Position).Percent;
        double left = m.Flight is { } f ? f.Percent : ground;
        float at = map.MetresAt(left);
        float now = Time.GameTime;
        float Since(float t) => float.IsNaN(t) ? float.NaN : now - t;
        var bend = map.BendAt(at);
        var cause = m.Flight switch
        {
            { Ramp: true } => FallCause.Ramp,
            { } hop when !float.IsNaN(m.LastPush) && hop.Time - m.LastPush <= CauseWindow => FallCause.Push,
            not null => bend is null ? FallCause.EdgeHop : FallCause.Bend,
            null => bend is null ? FallCause.Other : FallCause.Bend,
        };
        return row with
        {
            FallPercent = left, FallMetres = at, GroundMetres = map.MetresAt(ground), Cause = cause,
            SincePush = Since(m.LastPush), SinceRamp = Since(m.LastRamp), SinceHop = Since(m.LastHop),
            BendTurn = bend?.Turn ?? 0f,
        };
    }

    sealed class Moments(Player player)
    {
        public readonly record struct TakeOff(bool Ramp, float Time, double Percent);

        public float LastPush = float.NaN, LastRamp = float.NaN, LastHop = float.NaN;
        /// <summary>The flight the rider is in, from its take-off; null on the snow.</summary>
        public TakeOff? Flight;
        public int Pushes;

        public void Note(RiderMoment moment)
        {
            float now = Time.GameTime;
            switch (moment)
            {
                case RiderMoment.Pushed: LastPush = now; Pushes++; break;
                case RiderMoment.RampTakeOff: LastRamp = now; Flight = new TakeOff(true, now, player.Result.Percent); break;
                case RiderMoment.EdgeHop: LastHop = now; Flight = new TakeOff(false, now, player.Result.Percent); break;
                case RiderMoment.Landed: Flight = null; break;
            }
        }
    }

    static bool MainScreenUp()
    {
        var gui = GUIManager.Instance;
        if (gui == null || gui.GetCurrentScreen() is not MainScreen) return false;
        return gui.LoadingUI == null || !gui.LoadingUI.SceneObject.ActiveSelf;
    }

    // A full-screen ad is waited out and closed, as a player would.
    void CloseAds()
    {
        while (SceneObject.FindFirst<AdOverlay>() is not null)
        {
            if (!host.RunUntil(() => UiQuery.FindButton(AdOverlay.CloseButtonName) is not null, 30f))
                throw new InvalidOperationException("an ad never offered its close button");
            Press(AdOverlay.CloseButtonName);
        }
    }

    void Press(string buttonName)
    {
        var button = UiQuery.FindButton(buttonName) ?? throw new InvalidOperationException($"no '{buttonName}' showing");
        if (!UiQuery.IsReachable(button)) throw new InvalidOperationException($"'{buttonName}' is covered");
        host.Click(UiQuery.ScreenCenter(button.SceneObject.GetComponent<RectTransform>()!));
    }

    public void Dispose() => scratch.Dispose();
}

/// <summary>
/// A world on a headless host over a scratch data folder of its own, removed with it. Bare, it is
/// where levels are built to fly their ramps: nothing else stands in the way of a flight there.
/// </summary>
sealed class ScratchWorld : IDisposable
{
    readonly string folder;

    public ScratchWorld(int seed)
    {
        folder = Path.Combine(Path.GetTempPath(), "frostline-balance-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Every behaviour is stepped, as in the window: the weak riders read the landing mark,
        // which a headless run that skips the visual-only steps never updates.
        Host = new HeadlessHost(new WorldOptions { DataFolder = folder, Seed = seed, SkipVisualOnly = false, AssetsRoot = AssetsRoot.Find() });
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.World.NotifyQuit();
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
