using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Performance;

/// <summary>
/// The bot's races with a fixed seed, recorded again when contacts began in one step came to be told
/// in the colliders' registration order (the one change meant to alter races since): every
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
        { 11, "1W r1 g165 k2 @2750; 2W r1 g173 k1 @6423; 3W r1 g186 k1 @9696; 4W r1 g192 k0 @13089; 5W r1 g202 k0 @17194; 6W r1 g212 k0 @21110; 7W r1 g178 k0 @25317; 8W r1 g258 k1 @30590" },
        { 23, "1W r1 g184 k2 @2738; 2W r1 g157 k0 @6422; 3W r1 g166 k1 @9725; 4W r1 g164 k1 @13118; 5W r1 g210 k0 @17266; 6W r1 g248 k1 @21189; 7W r1 g224 k0 @25476; 8W r1 g217 k1 @30684" },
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
