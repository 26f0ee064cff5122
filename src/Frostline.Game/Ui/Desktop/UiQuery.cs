using System.Numerics;
using System.Runtime.CompilerServices;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Finds buttons by their object name and where to press them, for the autoplay bot and tests.</summary>
public static class UiQuery
{
    // Every button of a world, found again only when objects or components came or went: panels
    // are built once and then hidden, so the bot's glances at the screen walk a short list.
    private sealed class ButtonIndex
    {
        public int Version = -1;
        public List<Button> Buttons = new();
    }

    private static readonly ConditionalWeakTable<World, ButtonIndex> indexes = new();

    /// <summary>
    /// The active, interactable button named <paramref name="name"/>. When several match, the one a
    /// press at its centre would actually reach wins (not covered by a popup's shade).
    /// </summary>
    public static Button? FindButton(string name)
    {
        var world = World.Current;
        if (world is null) return null;
        Button? fallback = null;
        foreach (var b in ButtonsOf(world))
        {
            if (b.IsDestroyed || b.SceneObject.Name != name || !b.SceneObject.ActiveInHierarchy) continue;
            if (!b.IsInteractable() || b.SceneObject.GetComponent<RectTransform>() is null) continue;
            if (IsReachable(b)) return b;
            fallback ??= b;
        }
        return fallback;
    }

    private static List<Button> ButtonsOf(World world)
    {
        var index = indexes.GetValue(world, static _ => new ButtonIndex());
        if (index.Version != world.Objects.Version)
        {
            index.Buttons = world.Objects.FindAll<Button>(includeInactive: true);
            index.Version = world.Objects.Version;
        }
        return index.Buttons;
    }

    /// <summary>The centre of <paramref name="rect"/> in screen pixels, origin bottom-left.</summary>
    public static Vector2 ScreenCenter(RectTransform rect) => rect.GetScreenRect().Center;

    /// <summary>True when a press at the button's centre lands on it rather than on something drawn over it.</summary>
    public static bool IsReachable(Button b)
    {
        var world = World.Current;
        var rect = b.SceneObject.GetComponent<RectTransform>();
        if (world is null || rect is null) return false;
        for (var o = world.UI.Raycast(ScreenCenter(rect)); o is not null; o = o.Transform.Parent?.SceneObject)
            if (ReferenceEquals(o, b.SceneObject)) return true;
        return false;
    }
}
