using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Running;

// Engine micro-benchmarks. Usage:
//   dotnet run --project bench/Frostline.MicroBench -c Release -- --filter '*'
// Add --job short for a quick pass, or --filter '*Codec*' for one group.
var config = DefaultConfig.Instance.AddDiagnoser(MemoryDiagnoser.Default);
BenchmarkSwitcher.FromAssembly(typeof(Frostline.MicroBench.CodecBench).Assembly).Run(args, config);
return 0;
