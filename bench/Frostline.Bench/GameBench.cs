namespace Frostline.Bench;

/// <summary>The whole game on the headless host: start-up, race logic cost, allocations, throughput.</summary>
public static class GameBench
{
    public static void Run(BenchTable table, bool quick, string? only = null)
    {
        // Start-up first, while the game's code is still cold in this process.
        if (only is null or "start-up") StartupBench.Run(table, quick);
        if (only is null or "race") RaceLogicBench.Run(table, quick);
        if (only is null or "alloc") RaceAllocationBench.Run(table, quick);
        if (only is null or "headless") ThroughputBench.Run(table, quick);
        if (only is null or "hitch") HitchBench.Run(table, quick);
        if (only is null or "levels") LevelChangeBench.Run(table, quick);
        if (only is null or "replay") ReplayBench.Run(table, quick);
    }
}
