namespace Frostline.Engine;

/// <summary>
/// File writes handed to a worker so a frame does not wait on the disk: one queue per key (a folder
/// or a file), run in the order they were handed over. Whoever reads what a key covers waits for
/// its queue first, and the program waits for all of them before it ends.
/// </summary>
public static class FileWork
{
    private static readonly Dictionary<string, Task> tails = new(StringComparer.Ordinal);

    /// <summary>Runs <paramref name="write"/> after the writes queued before it under <paramref name="key"/>; an exception goes to <paramref name="failed"/>.</summary>
    public static Task Queue(string key, Action write, Action<Exception> failed)
    {
        lock (tails)
        {
            var before = tails.TryGetValue(key, out var t) ? t : Task.CompletedTask;
            var next = before.ContinueWith(_ =>
            {
                // Nothing may fault the queue: the writes after this one, and the waits, go on.
                try { write(); }
                catch (Exception e) { failed(e); }
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            tails[key] = next;
            return next;
        }
    }

    /// <summary>Waits until every write queued under <paramref name="key"/> so far is done.</summary>
    public static void WaitFor(string key)
    {
        Task? t;
        lock (tails) tails.TryGetValue(key, out t);
        t?.Wait();
    }

    /// <summary>Waits for every queue; false if they took longer than <paramref name="limit"/>.</summary>
    public static bool WaitForAll(TimeSpan limit)
    {
        Task[] all;
        lock (tails) all = tails.Values.ToArray();
        return Task.WaitAll(all, limit);
    }
}
