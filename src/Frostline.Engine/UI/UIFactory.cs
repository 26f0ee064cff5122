using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Terse builders for panels made in code. Positions and sizes are in canvas units of the
/// 1080×1920 reference layout; anchors are fractions of the parent (0,0 lower-left, 1,1 upper-right).
/// </summary>
public static class UIFactory
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A top-level screen canvas scaled from the 1080×1920 portrait reference.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var o = new SceneObject(name);
        var scaler = o.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 0.5f;
        var canvas = o.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>
    /// A world-space canvas of <paramref name="size"/> canvas units; <paramref name="worldUnitsPerUnit"/>
    /// turns them into world units (a label over a rider).
    /// </summary>
    public static Canvas WorldCanvas(string name, Transform? parent, Vector2 size, float worldUnitsPerUnit = 0.01f)
    {
        var o = new SceneObject(name);
        if (parent is not null) o.Transform.SetParent(parent, false);
        o.Transform.LocalScale = new Vector3(worldUnitsPerUnit);
        var canvas = o.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = size;
        return canvas;
    }

    /// <summary>An empty element; with different anchors <paramref name="sizeDelta"/> is added to the stretched size.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 anchoredPosition = default, Vector2 sizeDelta = default, Vector2? pivot = null)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        var r = o.AddComponent<RectTransform>();
        r.SetAnchors(anchorMin, anchorMax);
        r.Pivot = pivot ?? Middle;
        r.AnchoredPosition = anchoredPosition;
        r.SizeDelta = sizeDelta;
        return r;
    }

    /// <summary>An empty element that fills its parent (a panel root or a page).</summary>
    public static RectTransform Stretched(Transform parent, string name) => Rect(parent, name, Vector2.Zero, Vector2.One);

    /// <summary>A coloured (optionally rounded or sprite) panel.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color,
        Vector2 anchoredPosition = default, Vector2 sizeDelta = default, float cornerRadius = 0f, Sprite? sprite = null)
    {
        var image = Rect(parent, name, anchorMin, anchorMax, anchoredPosition, sizeDelta).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>An image of <paramref name="size"/> pinned at <paramref name="anchor"/>.</summary>
    public static Image Image(Transform parent, string name, Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Sprite? sprite, Color? color = null) =>
        Panel(parent, name, anchor, anchor, color ?? Color.White, anchoredPosition, size, 0f, sprite);

    /// <summary>A label; bold white with a dark outline unless changed afterwards.</summary>
    public static Label Text(Transform parent, string name, string text, float fontSize, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 anchoredPosition = default, Vector2 sizeDelta = default, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var label = Rect(parent, name, anchorMin, anchorMax, anchoredPosition, sizeDelta).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color ?? Color.White;
        label.Bold = true;
        label.OutlineColor = new Color(0.1f, 0.15f, 0.25f);
        label.OutlineWidth = fontSize / 16f;
        return label;
    }

    /// <summary>A rounded button with an optional caption filling it.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Color color,
        string? caption = null, float fontSize = 56f, Action? onClick = null, float cornerRadius = 28f)
    {
        var image = Panel(parent, name, anchor, anchor, color, anchoredPosition, size, cornerRadius);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (caption is not null) Text(image.Transform, "Caption", caption, fontSize, Vector2.Zero, Vector2.One);
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A one-line text entry with a placeholder.</summary>
    public static InputField InputField(Transform parent, string name, Vector2 anchor, Vector2 anchoredPosition, Vector2 size,
        string placeholder, int characterLimit = 0, float fontSize = 48f)
    {
        var background = Panel(parent, name, anchor, anchor, Color.White, anchoredPosition, size, size.Y / 4f);
        var field = background.SceneObject.AddComponent<InputField>();
        var margin = new Vector2(-2f * fontSize / 3f, 0f);
        var hint = Text(background.Transform, "Placeholder", placeholder, fontSize, Vector2.Zero, Vector2.One, default, margin, TextAnchor.MiddleLeft, new Color(0.5f, 0.55f, 0.6f));
        hint.OutlineWidth = 0f;
        var entry = Text(background.Transform, "Text", "", fontSize, Vector2.Zero, Vector2.One, default, margin, TextAnchor.MiddleLeft, new Color(0.1f, 0.12f, 0.2f));
        entry.OutlineWidth = 0f;
        field.CharacterLimit = characterLimit;
        field.Placeholder = hint;
        field.TextComponent = entry;
        return field;
    }
}
