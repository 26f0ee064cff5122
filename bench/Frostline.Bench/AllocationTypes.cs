using System.Diagnostics.Tracing;

namespace Frostline.Bench;

/// <summary>
/// What a race's frames allocate, by type: the runtime's allocation samples (one about every
/// 100 KB) counted by type name while a race with the given rivals runs.
/// </summary>
public sealed class AllocationTypes : EventListener
{
    private readonly Dictionary<string, long> bytes = new();
    // The runtime's events arrive on another thread, late: they are matched to the timed steps by their stamps.
    private readonly List<(DateTime From, DateTime To)> stepped = new();
    private readonly List<(DateTime At, string Type, long Bytes)> samples = new();
    private DateTime from;

    /// <param name="repeat">Races run one after another: at a few rivals one race allocates less than one sample.</param>
    public static void Run(int rivals, int repeat = 1)
    {
        using var listener = new AllocationTypes();
        RaceFrames.StepTimed = on =>
        {
            if (on) listener.from = DateTime.UtcNow;
            else lock (listener.samples) listener.stepped.Add((listener.from, DateTime.UtcNow));
        };
        long total = 0, count = 0;
        for (int i = 0; i < repeat; i++)
        {
            var frames = RaceFrames.Record(rivals, 3000, spread: true);
            total += frames.Bytes.Sum();
            count += frames.Bytes.Count;
        }
        RaceFrames.StepTimed = null;
        Thread.Sleep(2000);
        listener.Attribute();
        Console.WriteLine($"{count} frames in {repeat} race(s), {total / (double)count:0.#} B a frame; sampled allocations by type:");
        lock (listener.bytes)
            foreach (var (type, b) in listener.bytes.OrderByDescending(kv => kv.Value).Take(25))
                Console.WriteLine($"  {b / 1024.0,10:0.#} KiB  {type}");
    }

    private void Attribute()
    {
        lock (samples)
        {
            int i = 0;
            foreach (var (at, type, b) in samples.OrderBy(x => x.At))
            {
                while (i < stepped.Count && stepped[i].To < at) i++;
                if (i < stepped.Count && stepped[i].From <= at) bytes[type] = bytes.GetValueOrDefault(type) + b;
            }
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        int at = e.PayloadNames!.IndexOf("TypeName");
        int size = e.PayloadNames.IndexOf("AllocationAmount64");
        if (at < 0) return;
        string type = e.Payload[at] as string ?? "?";
        long amount = size >= 0 ? Convert.ToInt64(e.Payload[size], System.Globalization.CultureInfo.InvariantCulture) : 100_000;
        lock (samples) samples.Add((e.TimeStamp.ToUniversalTime(), type, amount));
    }
}
