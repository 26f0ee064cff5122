using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>The tracks of the running game, in the level list's order: the shipped ten, then the player's levels that passed their checks.</summary>
public static class TrackList
{
    public static IReadOnlyList<Track> All
    {
        get
        {
            if (!GameManager.HasInstance || GameManager.Instance.levelInstance is not { } levels) return Of(LevelCatalog.Layouts);
            return Of(levels.listLevel.Select(t => t.Info).OfType<LevelLayout>());
        }
    }

    public static IReadOnlyList<Track> Of(IEnumerable<LevelLayout> layouts) =>
        layouts.Select((l, i) => new Track(i, l, TrackKey.Of(l), i < Track.ShippedCount)).ToList();

    /// <summary>The track a level number races on, as the race builds it.</summary>
    public static Track? ForLevel(int level)
    {
        var all = All;
        if (all.Count == 0) return null;
        int index = GamePlayController.LayoutOf(Math.Max(level, 0), all.Count);
        return index < all.Count ? all[index] : null;
    }

    public static Track? ByKey(string key) => All.FirstOrDefault(t => t.Key == key);
}
