using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// Over a race on a chosen track: the 3-2-1 countdown, the race clock, and R to start a time
/// trial again at any moment. It sits on the notification layer, above the race's own screen.
/// </summary>
public sealed class TrackRaceHud : Behaviour
{
    public Label countdown = null!;
    public Label clock = null!;
    public Image clockPill = null!;

    private static readonly WorldLocal<TrackRaceHud?> current = new(() => null);
    private float countLeft = -1f;
    private double startTime = -1;
    private float stoppedAt = -1f;
    private bool listening;

    public static TrackRaceHud? Current => current.Value is { } h && EngineObject.IsAlive(h) ? h : null;

    /// <summary>The HUD of this world, made on first use.</summary>
    public static TrackRaceHud Ensure()
    {
        if (Current is { } h) return h;
        var gui = GUIManager.Instance;
        var o = new SceneObject("TrackRaceHud");
        o.AddComponent<RectTransform>().Stretch();
        if (gui.LayerNotify) o.Transform.SetParent(gui.LayerNotify.Transform, false);
        var hud = o.AddComponent<TrackRaceHud>();
        hud.clockPill = UIFactory.Panel(o.Transform, "ClockPill", PanelKit.Top, PanelKit.Top, Palette.Pill, new Vector2(0f, -420f), new Vector2(360f, 100f), 50f);
        hud.clockPill.RaycastTarget = false;
        hud.clock = UIFactory.Text(hud.clockPill.Transform, "RaceClock", "0:00.00", 60f, Vector2.Zero, Vector2.One, color: Palette.Snow);
        hud.countdown = UIFactory.Text(o.Transform, "Countdown", "", 320f, PanelKit.Center, PanelKit.Center, new Vector2(0f, 200f), new Vector2(900f, 400f), color: Palette.Gold);
        current.Value = hud;
        hud.Hide();
        return hud;
    }

    protected override void OnEnable()
    {
        if (listening || !EvenGlobalManager.HasInstance) return;
        EvenGlobalManager.Instance.OnStartPlay.AddListener(OnStartPlay);
        listening = true;
    }

    private void OnStartPlay()
    {
        if (RaceTrack.Chosen == null) return;
        startTime = World.Clock.GameTimeDouble;
        stoppedAt = -1f;
        countLeft = -1f;
        countdown.Text = "";
        Show(clock: true);
    }

    public void BeginCountdown()
    {
        World.AfterInput -= StartInInputStep;
        countLeft = TrackRaces.CountdownSeconds;
        countdown.Text = "3";
        startTime = -1;
        stoppedAt = -1f;
        clock.Text = Medals.Clock(0f);
        Show(clock: true);
        Transform.SetAsLastSibling();
    }

    /// <summary>Holds the clock at the finish (or the fall).</summary>
    public void Stop()
    {
        if (startTime >= 0 && stoppedAt < 0f) stoppedAt = Seconds;
        countLeft = -1f;
        countdown.Text = "";
        // The result screen shows the time itself.
        clockPill.SceneObject.SetActive(false);
    }

    public void Hide()
    {
        countLeft = -1f;
        startTime = -1;
        countdown.Text = "";
        clockPill.SceneObject.SetActive(false);
        ShowRank(true);
    }

    private void Show(bool clock)
    {
        SceneObject.SetActive(true);
        clockPill.SceneObject.SetActive(clock);
        // Alone on the track there is no place to show.
        ShowRank(!RaceTrack.BuiltForTrial);
    }

    private static void ShowRank(bool on)
    {
        if (PlayScreen.Instance is { } play && play.rankText) play.rankText.SceneObject.SetActive(on);
    }

    private float Seconds => (float)(World.Clock.GameTimeDouble - startTime);

    protected override void Update()
    {
        if (RaceTrack.Chosen == null)
        {
            if (clockPill.SceneObject.ActiveSelf) Hide();
            return;
        }
        if (RaceTrack.BuiltForTrial && Input.GetKeyDown(Key.R) && !QuitAsked)
        {
            var pause = SceneObject.FindFirst<EscapeHandler>();
            if (pause != null && pause.IsPaused) pause.Resume();
            TrackRaces.Restart();
            return;
        }
        if (countLeft > 0f)
        {
            countLeft -= Time.DeltaTime;
            if (countLeft <= 0f)
            {
                countdown.Text = "GO!";
                // The start is taken in the next input step, where a press of PLAY is taken and
                // where a replay of this race will start it.
                World.AfterInput += StartInInputStep;
            }
            else countdown.Text = ((int)MathF.Ceiling(countLeft)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else if (startTime >= 0 && Seconds > 0.8f && countdown.Text.Length > 0) countdown.Text = "";
        if (startTime >= 0) clock.Text = Medals.Clock(stoppedAt >= 0f ? stoppedAt : Seconds);
    }

    private void StartInInputStep()
    {
        World.AfterInput -= StartInInputStep;
        if (countLeft <= 0f && startTime < 0) TrackRaces.Go();
    }

    protected override void OnDisable()
    {
        if (EngineObject.IsAlive(SceneObject)) World.AfterInput -= StartInInputStep;
    }

    // The quit question keeps its keys to itself.
    private static bool QuitAsked => SceneObject.FindFirst<QuitDialog>() is { } q && q.SceneObject.ActiveInHierarchy;
}
