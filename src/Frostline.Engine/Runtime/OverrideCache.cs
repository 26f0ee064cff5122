using System.Collections.Concurrent;
using System.Reflection;

namespace Frostline.Engine;

/// <summary>Which per-frame steps a behaviour type overrides, so empty ones are never called.</summary>
internal static class OverrideCache
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate, bool VisualOnly)> cache = new();

    public static (bool Update, bool LateUpdate, bool VisualOnly) Of(Type t) => cache.GetOrAdd(t, static type =>
        (Declares(type, "Update"), Declares(type, "LateUpdate"), type.IsDefined(typeof(VisualOnlyAttribute), true)));

    private static bool Declares(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
