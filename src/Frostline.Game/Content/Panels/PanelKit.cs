using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// Builders shared by the panel templates, in canvas units of the 1080×1920 reference. A panel is
/// an object stretched over its layer holding the panel component, with a "Root" child (canvas and
/// canvas group) that the transitions slide, scale and fade.
/// </summary>
public static class PanelKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>The panel object with its component and its root; the caller fills the root.</summary>
    public static T Begin<T>(string name, out Transform root) where T : UIPanel, new()
    {
        var o = new SceneObject(name);
        o.AddComponent<RectTransform>().Stretch();
        var panel = o.AddComponent<T>();
        var r = UIFactory.Stretched(o.Transform, "Root");
        panel.Root = r.SceneObject.AddComponent<Canvas>();
        panel.RootGraphic = r.SceneObject.AddComponent<CanvasGroup>();
        panel.unscaleTime = true;
        root = r.Transform;
        return panel;
    }

    /// <summary>A see-through full-screen shade that also keeps presses off the panels below.</summary>
    public static Image Dim(Transform parent, Color? color = null) =>
        UIFactory.Panel(parent, "Dim", Vector2.Zero, Vector2.One, color ?? Palette.Dim);

    /// <summary>A rounded card with a coloured header strip carrying <paramref name="title"/>; its contents go on <paramref name="contents"/>.</summary>
    public static RectTransform Card(Transform parent, string name, Vector2 position, Vector2 size, string title, out Transform contents)
    {
        var body = UIFactory.Panel(parent, name, Center, Center, Palette.Outline, position, size + new Vector2(12f), 44f);
        var face = UIFactory.Panel(body.Transform, "Face", Vector2.Zero, Vector2.One, Palette.Card, default, new Vector2(-12f), 40f);
        var header = UIFactory.Panel(face.Transform, "Header", new Vector2(0f, 1f), Vector2.One, Palette.CardHeader,
            new Vector2(0f, -60f), new Vector2(-24f, 100f), 32f);
        UIFactory.Text(header.Transform, "Title", title, 64f, Vector2.Zero, Vector2.One);
        contents = face.Transform;
        return body.RectTransform;
    }

    /// <summary>
    /// A chunky rounded button: a darker lip under a raised face, a bold caption. The face takes the
    /// press tint; the object carries <paramref name="name"/> so it can be found and pressed by name.
    /// </summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        string? caption, Action onClick, float fontSize = 64f, Sprite? icon = null)
    {
        float radius = MathF.Min(size.X, size.Y) * 0.3f;
        var lip = UIFactory.Panel(parent, name, anchor, anchor, Palette.Shade(color), position, size, radius);
        var face = UIFactory.Panel(lip.Transform, "Face", Vector2.Zero, Vector2.One, color,
            new Vector2(0f, 6f), new Vector2(0f, -12f), radius);
        var button = lip.SceneObject.AddComponent<Engine.Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        // With an icon the caption takes the room to its right.
        float left = 0f, right = 0f;
        if (icon is not null)
        {
            float s = MathF.Min(size.Y * 0.55f, 110f);
            bool alone = string.IsNullOrEmpty(caption);
            UIFactory.Image(face.Transform, "Icon", alone ? Center : new Vector2(0f, 0.5f),
                alone ? Vector2.Zero : new Vector2(s * 0.5f + 28f, 0f), new Vector2(s), icon, Color.White);
            if (!alone) (left, right) = (s + 38f, 20f);
        }
        if (!string.IsNullOrEmpty(caption))
            UIFactory.Text(face.Transform, "Caption", caption, fontSize, Vector2.Zero, Vector2.One,
                new Vector2((left - right) / 2f, 0f), new Vector2(-(left + right), 0f));
        return button;
    }

    /// <summary>The small "AD" tag in a button's top-right corner: this action plays an advertisement.</summary>
    public static void AdBadge(Button button)
    {
        var badge = UIFactory.Panel(button.Transform, "AdBadge", Vector2.One, Vector2.One, Palette.Ad,
            new Vector2(-12f, -4f), new Vector2(80f, 46f), 18f);
        badge.RaycastTarget = false;
        UIFactory.Text(badge.Transform, "Label", "AD", 32f, Vector2.Zero, Vector2.One);
    }

    /// <summary>A dark pill with a coin and a gold total; returns the total's label.</summary>
    public static Label GoldCounter(Transform parent, Vector2 anchor, Vector2 position, string name = "GoldCounter")
    {
        var pill = UIFactory.Panel(parent, name, anchor, anchor, Palette.Pill, position, new Vector2(360f, 110f), 55f);
        UIFactory.Image(pill.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(92f), PanelArt.Coin);
        return UIFactory.Text(pill.Transform, "Amount", "0", 64f, Vector2.Zero, Vector2.One,
            new Vector2(40f, 0f), new Vector2(-120f, 0f), TextAnchor.MiddleRight, Palette.Gold);
    }

    /// <summary>The template entry for a panel, carrying its identifier.</summary>
    public static Template Template(UI_PANEL id, Func<SceneObject> build) => new(id.ToString(), build, id);
}
