/*
 * Compares the game's own generator with the platform's seeded Random, and checks that Rng can
 * save its state and take it back. The state is an int array whose entries 56 and 57 are positions
 * with limited ranges, and loading answers false instead of accepting values outside them.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.Replays;

/// <summary>
/// The world's random source keeps a seeded <see cref="Random"/>'s draws exactly (seeded runs and
/// their pinned results stay as they were) while its state can be saved and put back.
/// </summary>
public class RandomStateTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-77)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void DrawsMatchASeededRandomDrawForDraw(int seed)
    {
        var mine = new SubtractiveRandom(seed);
        var theirs = new Random(seed);
        for (int i = 0; i < 5000; i++)
        {
            // The four kinds of draw take turns on the same pair of generators. If one kind used
            // up a different number of steps, the draws after it would no longer agree.
            switch (i % 4)
            {
                case 0: Assert.Equal(theirs.Next(0, int.MaxValue), mine.Next(0, int.MaxValue)); break;
                case 1: Assert.Equal(theirs.Next(-3, 40), mine.Next(-3, 40)); break;
                case 2: Assert.Equal(theirs.NextDouble(), mine.NextDouble()); break;
                default: Assert.Equal(theirs.Next(int.MinValue, int.MaxValue), mine.Next(int.MinValue, int.MaxValue)); break;
            }
        }
    }

    [Fact]
    public void ASavedStateRepeatsTheDrawsThatFollowedIt()
    {
        var rng = new Rng(9);
        for (int i = 0; i < 100; i++) rng.Range(0, 1000);
        var state = rng.SaveState();
        var first = Enumerable.Range(0, 50).Select(_ => rng.Range(0f, 1f)).ToList();
        // Starts from another seed, so equal draws can only come from the loaded state.
        var other = new Rng(12345);
        Assert.True(other.LoadState(state));
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => other.Range(0f, 1f)));
    }

    [Theory]
    [InlineData(10, 21)]
    [InlineData(56, 21)]
    [InlineData(0, 0)]
    [InlineData(0, 56)]
    public void AStateThatCannotBeOneIsRefusedAndChangesNothing(int next, int nextP)
    {
        var rng = new Rng(3);
        var good = rng.SaveState();
        var bad = (int[])good.Clone();
        bad[56] = next;
        bad[57] = nextP;
        // Entry 56 may be 0 to 55 and entry 57 may be 1 to 55. So 10 with 21 loads, while 56 with
        // 21, 0 with 0 and 0 with 56 are refused.
        bool plausible = next is >= 0 and <= 55 && nextP is >= 1 and <= 55;
        Assert.Equal(plausible, rng.LoadState(bad));
        if (!plausible) Assert.Equal(good, rng.SaveState());
        // An array of the wrong length is refused as well.
        Assert.False(rng.LoadState(good[..10]));
    }
}
