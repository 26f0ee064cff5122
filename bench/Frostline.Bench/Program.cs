using Frostline.Bench;

// Prints one table of measured figures. Usage: dotnet run --project bench/Frostline.Bench -c Release [-- --quick] [--first-race]
bool quick = args.Contains("--quick");
var table = new BenchTable();
// --first-race: only the new-player measurement (weak rider against the autopilot, every level).
if (args.Contains("--first-race"))
{
    WeakRiderBench.Run(table, quick);
    table.Print(Console.Out);
    return 0;
}
EngineBench.Run(table, quick);
GameBench.Run(table, quick);
table.Print(Console.Out);
return 0;
