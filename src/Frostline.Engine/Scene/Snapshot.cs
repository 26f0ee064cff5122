using System.Buffers;

namespace Frostline.Engine;

/// <summary>
/// The items of a list as they were when taken, to walk while the walk may change the list (a
/// handler that adds, removes or reparents). The copy lives in an array borrowed from the shared
/// pool and given back on dispose, so switching objects on and off makes no garbage.
/// </summary>
internal readonly struct Snapshot<T> : IDisposable where T : class
{
    private readonly T[] items;

    public Snapshot(List<T> list)
    {
        Count = list.Count;
        items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(items);
    }

    public int Count { get; }

    public T this[int index] => items[index];

    public void Dispose()
    {
        if (items.Length > 0) ArrayPool<T>.Shared.Return(items, clearArray: true);
    }
}
