using Frostline.Engine;
using Frostline.Game;

namespace AINamesGenerator;

/// <summary>Human-looking rider names drawn from the names list shipped with the game.</summary>
public static class NameGenerator
{
    public const string ResourcePath = "Texts/NamesList";

    /// <summary>The names resource as stored: one JSON object with a <c>names</c> array.</summary>
    [Serializable]
    public class NamesList
    {
        public List<string> names = new();
    }

    private sealed class Cache
    {
        public NamesList list = new();
        public bool loaded;
    }

    // Per world, so a test world never sees the list another world loaded.
    private static readonly WorldLocal<Cache> cache = new(() => new Cache());

    /// <summary>The loaded list; empty until the first request.</summary>
    public static NamesList namesList => cache.Value.list;

    /// <summary>Loads the list on first use and keeps it.</summary>
    public static NamesList CurrentNamesList
    {
        get
        {
            var c = cache.Value;
            if (!c.loaded)
            {
                var text = World.Current?.Platform.TextResources.Load(ResourcePath);
                if (text != null) c.list = JsonRecord.Deserialize<NamesList>(text);
                c.list.names ??= new List<string>();
                c.loaded = true;
            }
            return c.list;
        }
    }

    /// <summary>Any name of the list; two calls may give the same one.</summary>
    public static string GetRandomName()
    {
        var names = CurrentNamesList.names;
        return names[RandomSource.Range(0, names.Count)];
    }

    /// <summary><paramref name="nbNames"/> different names, in the order drawn.</summary>
    public static List<string> GetRandomNames(int nbNames)
    {
        var names = CurrentNamesList.names;
        if (names.Count < nbNames) throw new InvalidOperationException("Asking for more random names than there actually are!");
        var pool = new List<string>(names);
        var result = new List<string>(Math.Max(nbNames, 0));
        for (int i = 0; i < nbNames; i++)
        {
            int index = RandomSource.Range(0, pool.Count);
            result.Add(pool[index]);
            pool.RemoveAt(index);
        }
        return result;
    }
}
