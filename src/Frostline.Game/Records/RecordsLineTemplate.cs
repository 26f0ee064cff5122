using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>The main screen's records line, in the lower part of the level label's pill.</summary>
public static class RecordsLineTemplate
{
    public static RecordsLine Add(Transform pill)
    {
        var label = UIFactory.Text(pill, "RecordsLine", "", 40f, new Vector2(0f, 0.06f), new Vector2(1f, 0.46f), color: Palette.Snow);
        var line = label.SceneObject.AddComponent<RecordsLine>();
        line.label = label;
        return line;
    }
}
