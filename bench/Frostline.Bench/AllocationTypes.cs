using System.Diagnostics.Tracing;

namespace Frostline.Bench;

/// <summary>
/// What a race's frames allocate, by type: the runtime's allocation samples (one about every
/// 100 KB) counted by type name while a race with the given rivals runs.
/// </summary>
public sealed class AllocationTypes : EventListener
{
    private readonly Dictionary<string, long> bytes = new();
    private bool on;

    public static void Run(int rivals)
    {
        using var listener = new AllocationTypes();
        RaceFrames.StepTimed = on => listener.on = on;
        var frames = RaceFrames.Record(rivals, 3000, spread: true);
        RaceFrames.StepTimed = null;
        Console.WriteLine($"{frames.Bytes.Count} frames, {frames.Bytes.Sum() / (double)frames.Bytes.Count:0.#} B a frame; sampled allocations by type:");
        lock (listener.bytes)
            foreach (var (type, b) in listener.bytes.OrderByDescending(kv => kv.Value).Take(25))
                Console.WriteLine($"  {b / 1024.0,10:0.#} KiB  {type}");
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!on || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        int at = e.PayloadNames!.IndexOf("TypeName");
        int size = e.PayloadNames.IndexOf("AllocationAmount64");
        if (at < 0) return;
        string type = e.Payload[at] as string ?? "?";
        long amount = size >= 0 ? Convert.ToInt64(e.Payload[size], System.Globalization.CultureInfo.InvariantCulture) : 100_000;
        lock (bytes) bytes[type] = bytes.GetValueOrDefault(type) + amount;
    }
}
