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
        { 11, "1W r1 g165 k2 @2750; 2W r1 g185 k1 @6435; 3W r1 g163 k1 @9698; 4W r1 g163 k1 @13100; 5W r1 g188 k0 @17237; 6W r1 g186 k0 @21161; 7W r1 g234 k1 @25488; 8W r1 g238 k0 @31320" },
        { 23, "1W r1 g184 k2 @2738; 2W r1 g162 k0 @6411; 3W r1 g170 k0 @9660; 4W r1 g183 k0 @13088; 5W r1 g184 k1 @17261; 6W r1 g234 k1 @21184; 7W r1 g203 k0 @25526; 8W r1 g207 k0 @31314" },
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
