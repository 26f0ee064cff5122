using Frostline.Bench;

// Prints one table of measured figures. Usage: dotnet run --project bench/Frostline.Bench -c Release [-- --quick]
bool quick = args.Contains("--quick");
var table = new BenchTable();
EngineBench.Run(table, quick);
GameBench.Run(table, quick);
KeySteeringBench.Run(table);
table.Print(Console.Out);
return 0;
