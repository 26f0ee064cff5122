using System.Runtime.CompilerServices;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// A static value held per <see cref="World"/>: every new world starts from the initial value,
/// and worlds running side by side (parallel tests) never share it.
/// </summary>
internal sealed class WorldLocal<T>
{
    private sealed class Box(T value) { public T Value = value; }

    private static readonly object NoWorld = new();
    private readonly ConditionalWeakTable<object, Box> boxes = new();
    private readonly ConditionalWeakTable<object, Box>.CreateValueCallback create;

    // Per-frame readers ask for the same world again and again; remember the last answer per thread.
    [ThreadStatic] private static object? lastKey;
    [ThreadStatic] private static Box? lastBox;
    [ThreadStatic] private static WorldLocal<T>? lastOwner;

    public WorldLocal(Func<T> initial) => create = _ => new Box(initial());

    public T Value
    {
        get => BoxOf().Value;
        set => BoxOf().Value = value;
    }

    /// <summary>The value held for <paramref name="world"/>, whichever world is current.</summary>
    public T this[World world]
    {
        get => BoxOf(world).Value;
        set => BoxOf(world).Value = value;
    }

    private Box BoxOf(World? world = null)
    {
        object key = world ?? World.Current ?? NoWorld;
        if (ReferenceEquals(lastOwner, this) && ReferenceEquals(lastKey, key)) return lastBox!;
        var box = boxes.GetValue(key, create);
        lastOwner = this;
        lastKey = key;
        lastBox = box;
        return box;
    }
}
