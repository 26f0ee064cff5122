using Frostline.Engine;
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
            // Asked every frame on the main screen (its records line): made again only when the
            // level list holds other layouts, since a layout never changes once made.
            var c = cache.Value;
            if (c.Tracks is null || !c.Holds(levels.listLevel))
            {
                c.Layouts.Clear();
                foreach (var t in levels.listLevel)
                    if (t.Info is LevelLayout l) c.Layouts.Add(l);
                c.Tracks = Array.AsReadOnly(Of(c.Layouts).ToArray());
            }
            return c.Tracks;
        }
    }

    private sealed class Built
    {
        public readonly List<LevelLayout> Layouts = new();
        public IReadOnlyList<Track>? Tracks;

        public bool Holds(List<Template> list)
        {
            int k = 0;
            foreach (var t in list)
            {
                if (t.Info is not LevelLayout l) continue;
                if (k >= Layouts.Count || !ReferenceEquals(Layouts[k], l)) return false;
                k++;
            }
            return k == Layouts.Count;
        }
    }

    private static readonly WorldLocal<Built> cache = new(() => new Built());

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
