namespace Frostline.Game.Content;

/// <summary>
/// The ten level layouts in play order: entries 0–4 are the gentler, shorter pine-valley tracks
/// of chapter 1, entries 5–9 the steeper, longer dusk-peak tracks of chapter 2.
/// </summary>
public static class LevelCatalog
{
    public static readonly LevelLayout[] Layouts =
    [
        Level01.Layout, Level02.Layout, Level03.Layout, Level04.Layout, Level05.Layout,
        Level06.Layout, Level07.Layout, Level08.Layout, Level09.Layout, Level10.Layout,
    ];

    /// <summary>The level template list for the game manager; each template's Info is its layout.</summary>
    public static LevelInstance CreateLevelInstance()
    {
        var instance = new LevelInstance();
        foreach (var layout in Layouts) instance.listLevel.Add(LevelBuilder.CreateTemplate(layout));
        return instance;
    }
}
