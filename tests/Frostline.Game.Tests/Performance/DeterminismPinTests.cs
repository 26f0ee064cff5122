using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Performance;

/// <summary>
/// The bot's races with a fixed seed, recorded before the frame loop was made faster: every
/// optimisation must leave rank, gold, knocks and the frame each race ended on exactly as they were.
/// Gold is what the win board pays, finish bonus included.
/// </summary>
public class DeterminismPinTests
{
    private readonly record struct Pinned(int Level, bool Won, int Rank, int Gold, int Knocks, long EndFrame)
    {
        public override string ToString() => $"{Level + 1}{(Won ? 'W' : 'L')} r{Rank} g{Gold} k{Knocks} @{EndFrame}";
    }

    private static List<Pinned> Play(int seed, int races, bool skipVisualOnly = false)
    {
        using var run = new GameRun(seed: seed, autoplay: true, skipVisualOnly: skipVisualOnly);
        var driver = SceneObject.FindFirst<AutoplayDriver>()!;
        var seen = new List<Pinned>();
        driver.RaceFinished += r => seen.Add(new(r.Level, r.Won, r.Rank, r.Gold, r.Knocks, run.World.Clock.FrameCount));
        run.WaitFor(() => seen.Count >= races, races * 200f, $"{races} races");
        return seen;
    }

    public static TheoryData<int, string> Recorded => new()
    {
        { 11, "1W r1 g165 k2 @2750; 2W r1 g177 k1 @6435; 3W r1 g159 k0 @9803; 4W r1 g154 k0 @13204; 5W r1 g163 k1 @17378; 6W r1 g189 k0 @21287; 7W r1 g219 k0 @25523; 8W r1 g188 k0 @30743" },
        { 23, "1W r1 g190 k2 @2738; 2W r1 g183 k0 @6422; 3W r1 g191 k2 @9684; 4W r1 g188 k1 @13112; 5W r1 g165 k0 @17296; 6W r1 g250 k1 @21251; 7W r1 g196 k0 @25520; 8W r1 g223 k0 @30729" },
    };

    [Theory]
    [MemberData(nameof(Recorded))]
    public void The_bots_races_end_as_recorded(int seed, string expected)
    {
        var races = Play(seed, 8);
        Assert.Equal(expected, string.Join("; ", races));
    }

    [Fact]
    public void A_host_that_skips_visual_only_steps_plays_the_same_races()
    {
        var (seed, expected) = ((int)Recorded.First()[0], (string)Recorded.First()[1]);
        Assert.Equal(expected, string.Join("; ", Play(seed, 8, skipVisualOnly: true)));
    }
}
