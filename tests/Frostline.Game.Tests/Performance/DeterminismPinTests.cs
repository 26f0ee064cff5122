using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Performance;

/// <summary>
/// The bot's races with a fixed seed, recorded again when levels 6-10 were tuned for an even
/// difficulty curve (before that, when contacts began in one step came to be told in the colliders'
/// registration order): every optimisation must leave rank, gold, knocks and the frame each race
/// ended on exactly as they were. Gold is what the win board pays, finish bonus included.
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
        { 11, "1W r1 g165 k2 @2750; 2W r1 g185 k1 @6435; 3W r1 g182 k1 @9698; 4W r1 g172 k1 @13115; 5W r1 g193 k0 @17243; 6W r1 g200 k0 @21196; 7W r1 g174 k1 @25558; 8W r1 g219 k0 @31433" },
        { 23, "1W r1 g184 k2 @2738; 2W r1 g162 k0 @6411; 3W r1 g179 k0 @9660; 4W r1 g195 k1 @13088; 5W r1 g166 k0 @17229; 6W r1 g211 k0 @21153; 7W r1 g228 k1 @25475; 8W r1 g221 k0 @31346" },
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
