using Frostline.Game.Content;

namespace Frostline.Game.Tests.WorldContent;

/// <summary>The ramp landing check over the shipped levels, and on a layout built to fail it.</summary>
public class RampLandingCheckTests
{
    [Theory]
    [MemberData(nameof(WorldFixture.LevelIndices), MemberType = typeof(WorldFixture))]
    public void Every_ramp_of_the_level_lands_on_the_track_from_every_held_offset(int index)
    {
        WorldFixture.Host();
        var layout = LevelCatalog.Layouts[index];
        var flights = RampLandingCheck.Run(layout);
        Assert.Equal(layout.Ramps.Length * RampLandingCheck.HeldOffsets.Length, flights.Count);
        var failed = flights.Where(f => !f.Passed).Select(f => $"level {index + 1}: {f}").ToList();
        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }

    [Fact]
    public void A_ramp_before_a_sharp_turn_fails_and_the_message_names_level_ramp_offset_and_landing()
    {
        WorldFixture.Host();
        // A launch at 16 up flies about 140 m; the track turns hard 20 m after the ramp.
        var layout = new LevelLayout("Bad Bend", 0,
            [new(200, 0, 0.08f), new(60, 80, 0.08f), new(300, 0, 0.08f)],
            [], [new(185, 16f)], []);
        var failures = RampLandingCheck.Failures(layout);
        Assert.NotEmpty(failures);
        var first = failures[0].ToString();
        Assert.Contains("\"Bad Bend\"", first);
        Assert.Contains("ramp 1", first);
        Assert.Contains("held offset", first);
        Assert.Matches(@"lands off the track at offset -?\d", first);
    }
}
