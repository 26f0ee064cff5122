namespace Frostline.Bench;

/// <summary>The whole game on the headless host: start-up, race logic cost, allocations, throughput.</summary>
public static class GameBench
{
    public static void Run(BenchTable table, bool quick)
    {
        // Start-up first, while the game's code is still cold in this process.
        StartupBench.Run(table, quick);
        RaceLogicBench.Run(table, quick);
        RaceAllocationBench.Run(table, quick);
        ThroughputBench.Run(table, quick);
        ReplayBench.Run(table, quick);
    }
}
