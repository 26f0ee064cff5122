using Frostline.Bench;

// Prints one table of measured figures. Usage: dotnet run --project bench/Frostline.Bench -c Release [-- --quick]
// `-- --race N [--headless]` only runs a race with N spread rivals for a while, to be watched by a profiler;
// `-- --only AREA` (start-up, race, alloc, headless, hitch) runs one group of rows.
bool quick = args.Contains("--quick");
string? only = Arg("--only");
if (Arg("--race") is { } n && int.TryParse(n, out int rivals))
{
    var frames = RaceFrames.Record(rivals, 3000, spread: true, skipVisualOnly: args.Contains("--headless"));
    Console.WriteLine($"{frames.Us.Count} frames, p50 {Measure.Percentile(frames.SortedUs(), 0.5):0.0} µs");
    return 0;
}
var table = new BenchTable();
if (only is null) EngineBench.Run(table, quick);
GameBench.Run(table, quick, only);
table.Print(Console.Out);
return 0;

string? Arg(string name)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}
