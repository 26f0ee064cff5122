using Frostline.Bench;

// Prints one table of measured figures (the engine micro-benchmarks are in bench/Frostline.MicroBench).
// Usage: dotnet run --project bench/Frostline.Bench -c Release [-- --quick] [--first-race]
// `-- --headless-races N` only plays bot races in process; `-- --race N [--headless]` only runs a race with N spread rivals for a while, to be watched by a profiler;
// `-- --only AREA` (start-up, race, alloc, headless, hitch, levels, replay, input, air) runs one group of rows.
bool quick = args.Contains("--quick");
string? only = Arg("--only");
if (Arg("--race") is { } n && int.TryParse(n, out int rivals))
{
    var frames = RaceFrames.Record(rivals, 3000, spread: true, skipVisualOnly: args.Contains("--headless"));
    Console.WriteLine($"{frames.Us.Count} frames, p50 {Measure.Percentile(frames.SortedUs(), 0.5):0.0} µs");
    return 0;
}
// `-- --alloc-types N [--repeat R]`: what a race with N spread rivals allocates, by type (R races in a row).
if (Arg("--alloc-types") is { } at && int.TryParse(at, out int many))
{
    AllocationTypes.Run(many, Arg("--repeat") is { } rp && int.TryParse(rp, out int times) ? times : 1);
    return 0;
}
var table = new BenchTable();
// `-- --headless-races N` only plays N bot races in this process, as --headless does, for a profiler.
if (Arg("--headless-races") is { } r && int.TryParse(r, out int races))
{
    ThroughputBench.InProcess(table, races);
    table.Print(Console.Out);
    return 0;
}
// --time-trial: every shipped track ridden alone against the clock by the autopilot and the weak rider.
if (args.Contains("--time-trial"))
{
    TimeTrialBench.Run(table, quick);
    table.Print(Console.Out);
    return 0;
}
// --first-race: only the new-player measurement (the mouse, keys and pad riders against the autopilot, every level; --seeds N, --level N).
if (args.Contains("--first-race"))
{
    WeakRiderBench.Run(table, quick, Arg("--seeds") is { } sd && int.TryParse(sd, out int ns) ? ns : 20,
        Arg("--level") is { } lv && int.TryParse(lv, out int nl) ? nl : null, args.Contains("--assist"));
    table.Print(Console.Out);
    return 0;
}
GameBench.Run(table, quick, only);
if (only is null or "input") KeySteeringBench.Run(table);
if (only is null or "air") AirSteeringBench.Run(table);
table.Print(Console.Out);
return 0;

string? Arg(string name)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}
