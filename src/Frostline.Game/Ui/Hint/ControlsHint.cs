using System.Numerics;
using System.Text;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// On a new player's first race, a short line over the race names the steering input used last
/// (drag, ← →, or the stick); it goes once the player steers and is not shown again, unless
/// OPTIONS → "Show controls hint" asks for it. Whether it was seen is kept in hint.json.
/// </summary>
public sealed class ControlsHint : Behaviour
{
    public const string FileName = "hint.json";
    private static readonly WorldLocal<ControlsHint?> current = new(() => null);

    private SteeringKind last = SteeringKind.Drag;
    private Vector2Box pressedAt;
    private Label? label;
    private bool showing;
    private bool listening;
    private bool? seen;
    // Steered past in a race: written once the race is over, so no race frame writes to disk.
    private bool writeWhenRaceEnds;

    public static ControlsHint? Current => current.Value is { } h && EngineObject.IsAlive(h) ? h : null;

    public SteeringKind LastUsed => last;

    public bool Showing => showing;

    public string Text => label?.Text ?? "";

    public static ControlsHint Attach()
    {
        var o = new SceneObject("ControlsHint");
        o.KeepAcrossScenes();
        var hint = o.AddComponent<ControlsHint>();
        current.Value = hint;
        return hint;
    }

    private string FilePath => Path.Combine(World.Platform.DataFolder, FileName);

    /// <summary>Whether the hint was seen (and steered past) already.</summary>
    public bool Seen
    {
        get => seen ??= ReadSeen();
        set
        {
            seen = value;
            try { AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(JsonRecord.Serialize(new ControlsHintRecord { Seen = value }))); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { World.Log.Error($"{FilePath} not saved: {e.Message}"); }
        }
    }

    private bool ReadSeen()
    {
        try
        {
            if (!AtomicFile.Exists(FilePath)) return false;
            var r = JsonRecord.Deserialize<ControlsHintRecord>(Encoding.UTF8.GetString(AtomicFile.ReadAllBytes(FilePath)));
            return r.Version == ControlsHintRecord.CurrentVersion && r.Seen;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A hint shown once too often is harmless; a player's steering is not blocked by it.
            World.Log.Warning($"{FilePath} could not be read ({e.Message}); the controls hint shows at the next race");
            return false;
        }
    }

    /// <summary>OPTIONS → "Show controls hint": the next race shows it again.</summary>
    public void ShowAgain()
    {
        writeWhenRaceEnds = false;
        Seen = false;
    }

    protected override void Update()
    {
        var input = World.Input;
        last = LastSteering.Observe(input);
        if (!listening && EvenGlobalManager.HasInstance)
        {
            EvenGlobalManager.Instance.OnStartPlay.AddListener(OnStartPlay);
            listening = true;
        }
        if (!showing && !writeWhenRaceEnds) return;
        // A replay plays its own race; the hint would only stand over it.
        var race = SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>();
        bool racing = race != null && race.currentState is (STATE.PLAY_STATE or STATE.FLY_STATE);
        if (writeWhenRaceEnds && !racing)
        {
            writeWhenRaceEnds = false;
            Seen = true;
        }
        if (!showing) return;
        if (!racing) { Hide(); return; }
        if (label != null) label.Text = LastSteering.Hint(last);
        if (LastSteering.Steering(input, ref pressedAt))
        {
            Hide();
            seen = true;
            writeWhenRaceEnds = true;
        }
    }

    protected override void OnApplicationQuit()
    {
        if (!writeWhenRaceEnds) return;
        writeWhenRaceEnds = false;
        Seen = true;
    }

    private void OnStartPlay()
    {
        if (Seen || RaceRecording.Of(World).Source != null) return;
        Show();
    }

    private void Show()
    {
        if (label == null || !EngineObject.IsAlive(label))
        {
            var gui = GUIManager.Instance;
            if (!gui || !gui.LayerNotify) return;
            var pill = UIFactory.Panel(gui.LayerNotify.Transform, "ControlsHint", PanelKit.Center, PanelKit.Center, Palette.Pill,
                new Vector2(0f, -420f), new Vector2(820f, 130f), 60f);
            pill.RaycastTarget = false;
            label = UIFactory.Text(pill.Transform, "HintText", "", 60f, Vector2.Zero, Vector2.One, color: Color.White);
        }
        label.Text = LastSteering.Hint(last);
        label.Transform.Parent!.SceneObject.SetActive(true);
        label.Transform.Parent.SetAsLastSibling();
        showing = true;
        pressedAt = default;
    }

    private void Hide()
    {
        showing = false;
        if (label != null && EngineObject.IsAlive(label)) label.Transform.Parent!.SceneObject.SetActive(false);
    }
}

/// <summary>hint.json: whether the first-race controls hint was seen.</summary>
public sealed class ControlsHintRecord
{
    public const int CurrentVersion = 1;
    public int Version = CurrentVersion;
    public bool Seen;
}
