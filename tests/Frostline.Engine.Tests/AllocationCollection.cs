namespace Frostline.Engine.Tests;

/// <summary>
/// Tests that count this thread's allocations run alone, after the parallel ones: other tests building
/// worlds at the same moment touch shared caches and made those counts flaky.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counts";
}
