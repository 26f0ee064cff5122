namespace Frostline.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null and is
/// false in a boolean test, so game code written as "if (rider != null)" stays correct after a
/// level is torn down.
/// </summary>
public abstract class EngineObject
{
    private static int nextId;

    /// <summary>Unique id for this run, used by caches and the physics pair set.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref nextId);

    /// <summary>True once a destroy has taken effect (end of frame).</summary>
    public bool IsDestroyed { get; internal set; }

    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.IsDestroyed;
        bool bNull = b is null || b.IsDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => IsAlive(o);

    public override bool Equals(object? obj) => obj is EngineObject e ? this == e : obj is null && IsDestroyed;

    public override int GetHashCode() => InstanceId;
}
