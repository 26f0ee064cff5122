namespace Frostline.Bench;

/// <summary>Managed bytes allocated by the race frames of one whole race with the usual five rivals, and with 100 and 1000.</summary>
public static class RaceAllocationBench
{
    public static void Run(BenchTable table, bool quick)
    {
        RaceFrames.Record(5, 300); // compile first: the runtime allocates while it loads types
        var frames = RaceFrames.Record(5, quick ? 1200 : 20_000);
        var bytes = frames.Bytes;
        long total = bytes.Sum();
        // A race frame: every frame stepped while the race is in its play state, from the first after
        // the tap on Play to the one that ends it. The tap's own two frames (the race starts in them:
        // the HUD opens, the recorder starts) are told apart in their own row, not left out.
        table.Add("alloc", $"bytes allocated per race frame, 5 rivals ({bytes.Count} play frames)",
            $"{total / (double)bytes.Count:0.#} B (total {total} B; {frames.Gen0} gen-0 collections)");
        table.Add("alloc", "bytes allocated by the two frames of the tap that starts the race, 5 rivals", $"{frames.StartBytes} B");

        var allocating = Enumerable.Range(0, bytes.Count).Where(i => bytes[i] > 0).ToList();
        int largest = allocating.Count == 0 ? 0 : allocating.MaxBy(i => bytes[i]);
        table.Add("alloc", "largest single race-frame allocation", allocating.Count == 0 ? "none" : $"{bytes[largest]} B (frame {largest})");
        var top = allocating.OrderByDescending(i => bytes[i]).Take(8).OrderBy(i => i)
            .Select(i => $"{i}: {bytes[i]} B" + (frames.Logged[i] is { } said ? $" (\"{said}\")" : ""));
        long median = allocating.Count == 0 ? 0 : allocating.Select(i => bytes[i]).Order().ElementAt(allocating.Count / 2);
        table.Add("alloc", "frames that allocate (count, median size; largest 8 as frame: bytes and what the game logged then)",
            allocating.Count == 0 ? "none" : $"{allocating.Count} of {bytes.Count}, median {median} B — {string.Join(", ", top)}");

        // More rivals, spread over the track so they race the whole time rather than queue at the start.
        foreach (int rivals in new[] { 100, 1000 })
        {
            var many = RaceFrames.Record(rivals, quick ? 600 : 3000, spread: true);
            long sum = many.Bytes.Sum();
            table.Add("alloc", $"bytes allocated per race frame, {rivals} rivals spread ({many.Bytes.Count} play frames)",
                $"{sum / (double)many.Bytes.Count:0.#} B ({many.Bytes.Count(b => b > 0)} frames allocate; {many.Gen0} gen-0 collections; the tap that starts it {many.StartBytes} B)");
        }
    }
}
