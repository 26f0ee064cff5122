/*
 * Checks where a level's medal times come from and how a finishing time turns into a medal. One
 * test plants a player's level with unusable times in the save folder before launch, since the
 * track list is read from the running game, and expects times derived from the track. The other
 * goes through the shipped layouts, compares their own times with derived ones, and sends each
 * through LevelFile.Write and Read.
 */
using Frostline.Engine;
using Frostline.Game.Content;
using Frostline.Game.Tests.Content;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Tracks;

/// <summary>Medal times: read from a level file when they are sound, worked out from the track when not; the level plays either way.</summary>
public class MedalTests
{
    private static string Level01 => File.ReadAllText(Path.Combine(AssetsRoot.Require(), "levels", "level01.json"));

    /// <summary>
    /// The first value only labels a failure; the second is a piece of JSON ending in a comma, so
    /// it can be put in front of another key. In the last case 1e40 is beyond the range of a float.
    /// </summary>
    public static TheoryData<string, string> BadMedals => new()
    {
        { "missing", "" },
        { "out of order", "\"medals\": {\"gold\": 60, \"silver\": 55, \"bronze\": 70}," },
        { "not numbers", "\"medals\": {\"gold\": \"fast\", \"silver\": null, \"bronze\": [1]}," },
        { "one left out", "\"medals\": {\"gold\": 40, \"bronze\": 70}," },
        { "not an object", "\"medals\": 12," },
        { "not finite", "\"medals\": {\"gold\": -1, \"silver\": 0, \"bronze\": 1e40}," },
    };

    [Theory]
    [MemberData(nameof(BadMedals))]
    public void BadMedalTimesInAPlayersLevelAreWorkedOutAndTheLevelStillPlays(string how, string medals)
    {
        using var saves = new SavedGames();
        string folder = Path.Combine(saves.Folder, LevelFolder.Name);
        Directory.CreateDirectory(folder);
        // The shipped file's own medal times are taken out, the bad ones put in.
        string text = System.Text.RegularExpressions.Regex.Replace(Level01, ",\\s*\"medals\": \\{[^}]*\\}", "");
        // The fragment goes in just before the "chapter" key, where its trailing comma keeps the
        // file valid JSON.
        text = ContentFileTests.Edit(text, "name=\"Mine\"").Replace("\"chapter\"", medals + " \"chapter\"");
        File.WriteAllText(Path.Combine(folder, "mine.json"), text);

        using var run = saves.Launch().ToMainScreen();
        var tracks = TrackList.All;
        // The added level comes after ten others, so it sits at index 10; the log is printed on
        // failure to show why it was left out.
        Assert.True(tracks.Count == 11, how + ": " + string.Join("\n", run.World.Log.Entries.Select(e => e.Text)));
        var mine = tracks[10].Layout;
        Assert.Null(mine.Medals);
        Assert.Equal(Medals.Derived(mine), Medals.For(mine));
        Assert.True(Medals.For(mine).InOrder);
    }

    [Fact]
    public void TheShippedTracksGiveTheirMedalTimesAndADerivedGoldIsNoHarderThanTheirs()
    {
        foreach (var layout in LevelCatalog.Layouts)
        {
            var m = Assert.IsType<MedalTimes>(layout.Medals);
            Assert.True(m.InOrder, layout.Name);
            // A larger time is easier to beat, so the derived gold must be equal to or above the
            // level's own.
            Assert.True(Medals.Derived(layout).Gold >= m.Gold, $"{layout.Name}: derived {Medals.Derived(layout).Gold} against {m.Gold}");
            // Written and read back, a level keeps them.
            var node = ContentNodeOf(LevelFile.Write(layout));
            Assert.Equal(m, LevelFile.Read(node).Medals);
        }
        var t = new MedalTimes(40f, 45f, 50f);
        // Limits are inclusive: 40 is still gold and 50 still bronze, while 50.01 earns nothing. A
        // time of 0 gives no medal, although it is below the gold limit.
        Assert.Equal([Medal.Gold, Medal.Gold, Medal.Silver, Medal.Bronze, Medal.None, Medal.None],
            new[] { 39f, 40f, 44.9f, 50f, 50.01f, 0f }.Select(s => Medals.Of(s, t)));
        Assert.Equal("1:04.25", Medals.Clock(64.25f));
    }

    private static ContentNode ContentNodeOf(string json) =>
        new(System.Text.Json.JsonDocument.Parse(json).RootElement, "level.json", "");
}
