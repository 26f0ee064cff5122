/*
 * Reflects over a behaviour type and caches the answer per type; RegisterBehaviour uses it to
 * choose which per-frame lists a behaviour joins and whether it handles contacts.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Frostline.Engine;

/// <summary>Which per-frame steps a behaviour type overrides, so empty ones are never called.</summary>
internal static class OverrideCache
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate, bool VisualOnly, bool TriggerEnter)> cache = new();

    public static (bool Update, bool LateUpdate, bool VisualOnly, bool TriggerEnter) Of(Type t) => cache.GetOrAdd(t, static type =>
        (Declares(type, "Update"), Declares(type, "LateUpdate"), type.IsDefined(typeof(VisualOnlyAttribute), true),
         Declares(type, "OnTriggerEnter", typeof(Collider))));

    private static bool Declares(Type type, string name, params Type[] parameters)
    {
        // Inherited methods are found too, so an override in an intermediate base class counts.
        // Only a method still declared by Behaviour itself means nothing was overridden.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
