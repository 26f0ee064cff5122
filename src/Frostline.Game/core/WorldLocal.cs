using System.Runtime.CompilerServices;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// A static value held per <see cref="World"/>: every new world starts from the initial value,
/// and worlds running side by side (parallel tests) never share it.
/// </summary>
internal sealed class WorldLocal<T>(Func<T> initial)
{
    private sealed class Box(T value) { public T Value = value; }

    private static readonly object NoWorld = new();
    private readonly ConditionalWeakTable<object, Box> boxes = new();

    public T Value
    {
        get => BoxOf().Value;
        set => BoxOf().Value = value;
    }

    private Box BoxOf() => boxes.GetValue(World.Current ?? NoWorld, _ => new Box(initial()));
}
