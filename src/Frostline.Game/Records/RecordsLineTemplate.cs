using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>The main screen's records line, in one place so it can be moved under a level label.</summary>
public static class RecordsLineTemplate
{
    /// <summary>Below the top row of the main screen, above the title.</summary>
    public static readonly Vector2 Position = new(0f, -345f);

    public static RecordsLine Add(Transform root)
    {
        var label = UIFactory.Text(root, "RecordsLine", "", 44f, PanelKit.Top, PanelKit.Top, Position, new Vector2(900f, 60f), color: Palette.Snow);
        var line = label.SceneObject.AddComponent<RecordsLine>();
        line.label = label;
        return line;
    }
}
