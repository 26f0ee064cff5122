namespace Frostline.Game.Content;

/// <summary>
/// The level layouts in play order: the ten shipped files of <c>assets/levels/</c> (entries 0–4
/// the gentler, shorter pine-valley tracks of chapter 1, entries 5–9 the steeper, longer dusk-peak
/// tracks of chapter 2), then any the player dropped into <c>levels/</c> of the data folder.
/// </summary>
public static class LevelCatalog
{
    /// <summary>The shipped layouts of the current world's assets folder.</summary>
    public static LevelLayout[] Layouts => ShippedContent.Current.Levels;

    /// <summary>The level template list for the game manager with the shipped levels only; each template's Info is its layout.</summary>
    public static LevelInstance CreateLevelInstance() => CreateLevelInstance([]);

    /// <summary>The shipped levels followed by <paramref name="extra"/>.</summary>
    public static LevelInstance CreateLevelInstance(IEnumerable<LevelLayout> extra)
    {
        var instance = new LevelInstance();
        foreach (var layout in Layouts.Concat(extra)) instance.listLevel.Add(LevelBuilder.CreateTemplate(layout));
        return instance;
    }
}
