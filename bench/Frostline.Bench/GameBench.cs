namespace Frostline.Bench;

/// <summary>Race logic cost, allocations and headless race throughput (filled in as the race lands).</summary>
public static class GameBench
{
    public static void Run(BenchTable table, bool quick)
    {
    }
}
