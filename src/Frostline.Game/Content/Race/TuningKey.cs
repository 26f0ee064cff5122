using System.Collections.Concurrent;
using System.Reflection;

namespace Frostline.Game.Content;

/// <summary>A declared key of <c>tuning.json</c>: the property that holds it and its declaration.</summary>
internal sealed record TuningKey(PropertyInfo Property, TuningAttribute Declared)
{
    private static readonly ConcurrentDictionary<Type, TuningKey[]> declared = new();

    /// <summary>The group a key of the tuning table sits in ("rider" of "rider.speed").</summary>
    public string Group => Declared.Key[..Declared.Key.IndexOf('.', StringComparison.Ordinal)];

    /// <summary>The key's own name in its object ("speed" of "rider.speed", or a group's bare key).</summary>
    public string Name => Declared.Key[(Declared.Key.IndexOf('.', StringComparison.Ordinal) + 1)..];

    public Type Type => Property.PropertyType;

    /// <summary>A value that is itself an object of declared keys (a speed effect, a jump).</summary>
    public bool HoldsKeys => Of(Type).Length > 0;

    /// <summary>The keys declared on <paramref name="type"/>'s properties, in the order they are written.</summary>
    public static TuningKey[] Of(Type type) => declared.GetOrAdd(type, t => t
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Select(p => (Property: p, Declared: p.GetCustomAttribute<TuningAttribute>()))
        .Where(p => p.Declared != null)
        .OrderBy(p => p.Property.MetadataToken)
        .Select(p => new TuningKey(p.Property, p.Declared!))
        .ToArray());
}
