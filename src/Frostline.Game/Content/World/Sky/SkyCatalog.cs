using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>The sky of each chapter, indexed by chapter index (the game manager's skyBox).</summary>
public static class SkyCatalog
{
    public static SkyMaterial[] Create() => [Copy(ChapterLook.Day.Sky), Copy(ChapterLook.Dusk.Sky)];

    // Fresh materials per call, so one scene tweaking its sky cannot repaint another's.
    private static SkyMaterial Copy(SkyMaterial s) => new(s.Name, s.Top, s.Horizon, s.Bottom);
}
