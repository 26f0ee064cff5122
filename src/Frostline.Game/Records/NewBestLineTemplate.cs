using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>The win screen's NEW BEST line, between the board and the collect buttons.</summary>
public static class NewBestLineTemplate
{
    public static NewBestLine Add(Transform root)
    {
        var label = UIFactory.Text(root, "NewBestLine", "", 40f, PanelKit.Bottom, PanelKit.Bottom, new Vector2(0f, 545f), new Vector2(1000f, 80f), color: Palette.Gold);
        var line = label.SceneObject.AddComponent<NewBestLine>();
        line.label = label;
        return line;
    }
}
