using System.Collections.Concurrent;

namespace Frostline.Game.Content;

/// <summary>
/// A value made once from each set of content, where a static lazy value would be made once per
/// process: meshes and pictures painted from the skin catalog, say. Worlds with different content
/// each get their own; worlds sharing an assets folder share the value.
/// </summary>
internal sealed class PerContent<T>(Func<ShippedContent, T> make)
{
    private readonly ConcurrentDictionary<ShippedContent, Lazy<T>> made = new(ReferenceEqualityComparer.Instance);

    public T Value => made.GetOrAdd(ShippedContent.Current, c => new Lazy<T>(() => make(c))).Value;
}
