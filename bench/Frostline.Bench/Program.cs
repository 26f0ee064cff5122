using Frostline.Bench;

// Prints one table of measured figures (the engine micro-benchmarks are in bench/Frostline.MicroBench). Usage: dotnet run --project bench/Frostline.Bench -c Release [-- --quick]
bool quick = args.Contains("--quick");
var table = new BenchTable();
GameBench.Run(table, quick);
table.Print(Console.Out);
return 0;
