using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// Builds the panel manager's object: the root screen canvas scaled from 1080×1920, the screen,
/// popup and notification layers drawn in that order, the panel templates, and the loading
/// overlay on top of everything.
/// </summary>
public static class UiRootBuilder
{
    public static readonly Vector2 Reference = new(1080f, 1920f);

    /// <summary>Makes the manager object in the active scene; its creation step runs once it is complete.</summary>
    public static SceneObject Build() => Template.Instantiate(new Template("GUIManager", BuildTree));

    private static SceneObject BuildTree()
    {
        var o = new SceneObject("GUIManager");
        var scaler = o.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = Reference;
        scaler.MatchWidthOrHeight = 0.5f;
        var gui = o.AddComponent<GUIManager>();
        gui.Root = o.AddComponent<Canvas>();
        gui.Root.RenderMode = RenderMode.ScreenOverlay;
        gui.LayerScreen = Layer(o.Transform, "LayerScreen");
        gui.LayerPopup = Layer(o.Transform, "LayerPopup");
        gui.LayerNotify = Layer(o.Transform, "LayerNotify");
        gui.Templates = PanelCatalog.Create();
        gui.LoadingUI = LoadingOverlay(o.Transform);
        var escape = o.AddComponent<EscapeHandler>();
        ButtonPrompts.Build();
        escape.pausedOverlay = PausedOverlayTemplate.Create();
        return o;
    }

    private static void Peak(Transform parent, string name, Vector2 position, float size, string color) =>
        UIFactory.Image(parent, name, new Vector2(0.5f, 0.38f), position, new Vector2(size), Sprite.Icon("up"), Color.FromHex(color)).RaycastTarget = false;

    private static Canvas Layer(Transform parent, string name)
    {
        var rect = UIFactory.Stretched(parent, name);
        return rect.SceneObject.AddComponent<Canvas>();
    }

    private static LoadingUI LoadingOverlay(Transform parent)
    {
        var back = UIFactory.Panel(parent, "LoadingUI", Vector2.Zero, Vector2.One, Color.FromHex("#7CC8FF"));
        // A paler band low in the sky reads as haze over the range.
        UIFactory.Panel(back.Transform, "Haze", new Vector2(0f, 0.38f), new Vector2(1f, 0.66f), Color.FromHex("#92D1FF")).RaycastTarget = false;
        UIFactory.Panel(back.Transform, "LowHaze", new Vector2(0f, 0.38f), new Vector2(1f, 0.52f), Color.FromHex("#A9DBFF")).RaycastTarget = false;
        Peak(back.Transform, "PeakLeft", new Vector2(-330f, 70f), 400f, "#D3E7FA");
        Peak(back.Transform, "PeakRight", new Vector2(340f, 50f), 360f, "#D3E7FA");
        Peak(back.Transform, "Peak", new Vector2(0f, 120f), 520f, "#EAF4FF");
        UIFactory.Panel(back.Transform, "Snowfield", Vector2.Zero, new Vector2(1f, 0.38f), Color.FromHex("#F2F8FF"));
        UIFactory.Text(back.Transform, "Title", "FROSTLINE", 150f, PanelKit.Top, PanelKit.Top, new Vector2(0f, -520f), new Vector2(1000f, 200f));
        UIFactory.Text(back.Transform, "Tagline", "Slide. Flip. Win.", 60f, PanelKit.Top, PanelKit.Top, new Vector2(0f, -640f),
            new Vector2(900f, 90f), color: Palette.Snow);
        Snowflake.Build(back.Transform, new Vector2(0f, -490f), 150f);
        // Left-aligned so the dots grow without the word moving; the box sits so two dots are centred.
        var text = UIFactory.Text(back.Transform, "LoadingText", "Loading..", 72f, PanelKit.Bottom, PanelKit.Bottom, new Vector2(50f, 300f),
            new Vector2(390f, 110f), TextAnchor.MiddleLeft, Palette.Ink);
        text.OutlineWidth = 0f;
        var ui = back.SceneObject.AddComponent<LoadingUI>();
        ui.loadingText = text;
        return ui;
    }
}
