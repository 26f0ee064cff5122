/*
 * Builds the demo's HUD in code and keeps it up to date. Build creates the canvas, adds this
 * behaviour to it, and stores the widgets that change later in its fields; the button handlers
 * capture the same instance. Update then refreshes the frame rate, progress bar and ring each
 * frame. The pause button, Esc and the application's pause event all go through SetPaused, which
 * drives the global Time.TimeScale; that value is the only record of whether the demo is paused.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Desktop.Demo;

/// <summary>The demo's screen UI: title, frame rate, a progress bar, a coin count, a countdown ring and a button.</summary>
sealed class DemoHud : Behaviour
{
    /// <summary>
    /// The widget fields are nullable because Build fills them in only after AddComponent has
    /// created the behaviour; Update checks them before use.
    /// </summary>
    Label? fps;
    Image? progress;
    Image? ring;
    DemoRider? rider;
    Label? pausedLabel;
    /// <summary>
    /// Running average of the frame rate, started at 60 so the first frames don't show a climb from
    /// zero.
    /// </summary>
    float smoothed = 60f;
    int clicks;

    /// <summary>
    /// Expects the rider whose Z feeds the progress bar. Every widget hangs below the one canvas
    /// created here.
    /// </summary>
    public static void Build(DemoRider player)
    {
        var canvasObject = new SceneObject("HUD");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var hud = canvasObject.AddComponent<DemoHud>();
        hud.rider = player;
        var root = canvas.RectTransform;

        var bar = Panel(root, "ProgressBack", new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(840, 44), new Color(0.25f, 0.3f, 0.45f, 0.8f), 22);
        // A child of the bar with the same size and centre, so at a fill of 1 it covers the
        // background exactly.
        hud.progress = Panel(bar.RectTransform, "Progress", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(840, 44), new Color(1f, 0.55f, 0.25f), 22);
        hud.progress.Type = ImageType.Filled;

        Text(root, "Title", new Vector2(0, 1), new Vector2(60, -170), new Vector2(700, 120), "Frostline", 96, TextAnchor.MiddleLeft, Color.White);
        hud.fps = Text(root, "Fps", new Vector2(1, 1), new Vector2(-60, -170), new Vector2(400, 80), "", 52, TextAnchor.MiddleRight, new Color(0.1f, 0.15f, 0.3f));
        // Text gives each label an outline of 4; this dark label is drawn without one.
        hud.fps.OutlineWidth = 0;
        // Mixes accented Latin and Cyrillic letters, so a font that lacks either range shows up
        // here.
        Text(root, "Names", new Vector2(0, 1), new Vector2(60, -260), new Vector2(900, 70), "Zoë · Łukasz · Ренат · Sørina", 44, TextAnchor.MiddleLeft, new Color(0.1f, 0.15f, 0.3f)).OutlineWidth = 0;

        var coin = Panel(root, "Coin", new Vector2(0, 1), new Vector2(100, -360), new Vector2(80, 80), Color.White, 0);
        coin.Sprite = Sprite.Shape("coin", SpriteKind.Coin);
        Text(root, "Coins", new Vector2(0, 1), new Vector2(260, -360), new Vector2(200, 80), "1250", 56, TextAnchor.MiddleLeft, Color.White);

        hud.ring = Panel(root, "Countdown", new Vector2(1, 1), new Vector2(-120, -360), new Vector2(110, 110), new Color(0.3f, 0.8f, 1f), 0);
        hud.ring.Sprite = Sprite.Shape("disc", SpriteKind.Circle);
        hud.ring.Type = ImageType.Filled;
        hud.ring.FillMethod = FillMethod.Radial360;
        hud.ring.FillOrigin = 2;

        var pause = Panel(root, "Pause", new Vector2(1, 0), new Vector2(-140, 560), new Vector2(170, 120), new Color(0.3f, 0.35f, 0.5f, 0.85f), 20);
        // The time scale is read at the moment of the click: above 0 the click pauses, at 0 it
        // resumes.
        pause.SceneObject.AddComponent<Button>().OnClick.AddListener(() => hud.SetPaused(Time.TimeScale > 0));
        var icon = Panel(pause.RectTransform, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80), Color.White, 0);
        icon.Sprite = Sprite.Icon("pause");
        // The icon covers part of the button, so it must let clicks through to the panel that
        // carries the Button.
        icon.RaycastTarget = false;

        var boost = Panel(root, "Boost", new Vector2(0.5f, 0), new Vector2(0, 220), new Vector2(380, 190), new Color(1f, 0.55f, 0.25f), 34);
        var button = boost.SceneObject.AddComponent<Button>();
        var blip = boost.SceneObject.AddComponent<AudioSource>();
        blip.Clip = DemoSounds.Blip();
        button.OnClick.AddListener(() =>
        {
            // Only counted here; Update appends the number to the frame rate text.
            hud.clicks++;
            blip.Play();
        });

        var wind = canvasObject.AddComponent<AudioSource>();
        wind.Clip = DemoSounds.Wind();
        wind.Loop = true;
        wind.Volume = 0.15f;
        wind.Play();
        hud.pausedLabel = Text(root, "Paused", new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(900, 160), "PAUSED", 120, TextAnchor.MiddleCenter, Color.White);
        // Hidden until SetPaused(true) activates it.
        hud.pausedLabel.SceneObject.SetActive(false);
        Text(boost.RectTransform, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380, 190), "BOOST", 80, TextAnchor.MiddleCenter, Color.White);
    }

    protected override void Update()
    {
        // Esc reaches the game as a key; here it pauses and resumes the slide.
        if (Frostline.Engine.Input.GetKeyDown(Key.Escape)) SetPaused(Time.TimeScale > 0);
        // Unscaled time keeps the reading alive while the time scale is 0, and the check avoids
        // dividing by zero. Each frame moves the average 5% of the way: from 60, one frame at 30
        // fps gives 58.5.
        if (Time.UnscaledDeltaTime > 0) smoothed = float.Lerp(smoothed, 1f / Time.UnscaledDeltaTime, 0.05f);
        if (fps is not null) fps.Text = $"{smoothed:F0} fps" + (clicks > 0 ? $" · {clicks}" : "");
        // DemoRider wraps Z at the same SlopeLength - 30, which is 390, so Z = 195 shows half a
        // bar. Change both together.
        if (progress is not null && rider is not null) progress.FillAmount = rider.Z / (DemoMeshes.SlopeLength - 30f);
        // Fills once every 4 seconds and starts over: at 6 s, 1.5 % 1 gives 0.5.
        if (ring is not null) ring.FillAmount = Time.GameTime * 0.25f % 1f;
    }

    /// <summary>
    /// Reacts to the pause only. When the application comes back the demo stays paused until Esc or
    /// the button resumes it.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SetPaused(true);
    }

    /// <summary>
    /// Repeating the same state does no harm. Resuming sets the scale to 1 whatever it was before
    /// the pause.
    /// </summary>
    void SetPaused(bool paused)
    {
        Time.TimeScale = paused ? 0f : 1f;
        pausedLabel?.SceneObject.SetActive(paused);
    }

    /// <summary>
    /// Both anchors are the same point, so SizeDelta is the panel's full size instead of a
    /// difference from its parent's.
    /// </summary>
    static Image Panel(RectTransform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color color, float radius)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        var rect = o.AddComponent<RectTransform>();
        rect.SetAnchors(anchor, anchor);
        rect.AnchoredPosition = pos;
        rect.SizeDelta = size;
        var img = o.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        return img;
    }

    static Label Text(RectTransform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string text, float fontSize, TextAnchor align, Color color)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        var rect = o.AddComponent<RectTransform>();
        rect.SetAnchors(anchor, anchor);
        // The pivot follows the horizontal anchor, so text keeps its margin at either side:
        // anchored at 1 with an offset of -60, the label's right edge sits 60 units inside the
        // parent's.
        rect.Pivot = new Vector2(anchor.X, 0.5f);
        rect.AnchoredPosition = pos;
        rect.SizeDelta = size;
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = align;
        label.Bold = true;
        label.Color = color;
        label.OutlineColor = new Color(0.1f, 0.12f, 0.25f);
        label.OutlineWidth = 4;
        return label;
    }
}
