/*
 * Checks the timed callback sequences of Context by running them on an empty Behaviour and noting
 * the game time of each call, and checks its quit request and its per-world flag. Setup gives each
 * sequence test a new world, so game time starts at 0.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.Core;

public class TimedCallbackTests
{
    public sealed class Runner : Behaviour { }

    private const float Frame = 1f / 60f;

    private static (CoreWorld World, Runner Runner) Setup()
    {
        var w = new CoreWorld();
        return (w, new SceneObject("runner").AddComponent<Runner>());
    }

    /// <summary>
    /// With count 2.5 and a delay of 0.25 s the calls come at about 0, 0.25 and 0.5 s, and the end
    /// at about 0.75 s. A count of zero or less makes no calls and ends at once, at time 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 2)]
    [InlineData(2.5f, 3)]
    [InlineData(1f, 1)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    public void LoopCallsBackOncePerWholeOrPartCountThenEndsOneDelayLater(float count, int expectedCalls)
    {
        var (w, runner) = Setup();
        using var _ = w;
        var calls = new List<float>();
        var ends = new List<float>();

        runner.StartSequence(Context.IECallbackLoop(0.25f, count, () => calls.Add(Time.GameTime), () => ends.Add(Time.GameTime)));
        w.Host.RunFor(2f);

        Assert.Equal(expectedCalls, calls.Count);
        Assert.Single(ends);
        if (expectedCalls == 0)
        {
            Assert.Equal(0f, ends[0]);
            return;
        }
        Assert.Equal(0f, calls[0]);
        // Adds the gap from the last call to the end, so that final delay is held to the same
        // range. A wait can run up to one frame over.
        var steps = calls.Zip(calls.Skip(1), (a, b) => b - a).Append(ends[0] - calls[^1]);
        Assert.All(steps, gap => Assert.InRange(gap, 0.25f - 1e-4f, 0.25f + Frame + 1e-4f));
    }

    [Fact]
    public void CallbackRunsOnceAfterTheDelay()
    {
        var (w, runner) = Setup();
        using var _ = w;
        int calls = 0;
        runner.StartSequence(Context.IECallback(1f, () => calls++));

        // Brackets the 1 s delay: nothing at 0.95 s, one call by 1.05 s, and no repeat in the 3 s
        // after.
        w.Host.RunFor(0.95f);
        Assert.Equal(0, calls);
        w.Host.RunFor(0.1f);
        Assert.Equal(1, calls);
        w.Host.RunFor(3f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ExitGameAsksThePlatformToQuit()
    {
        using var w = new CoreWorld();
        Context.ExitGame();
        Assert.True(w.World.Platform.QuitRequested);
    }

    [Fact]
    public void SpecialCharacterFlagStartsOffInEveryWorld()
    {
        using (new CoreWorld())
        {
            Context.isUseGrumbo = true;
            Assert.True(Context.isUseGrumbo);
        }
        using var fresh = new CoreWorld();
        Assert.False(Context.isUseGrumbo);
    }
}
