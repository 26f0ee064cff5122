/*
 * Checks how levels placed in the player's data folder are picked up: which files are read, which
 * are skipped, and what is said about a skipped one. The first test goes through a full launch,
 * down to the track that gets built. The other two call LevelFolder directly on a temporary data
 * folder and look at the Loaded and Skipped lists and the log. Most of the sample files derive
 * from the shipped level 1, so a refusal can be traced to the one thing changed.
 */
using Frostline.Engine;
using Frostline.Game.Content;
using Frostline.Game.Tests.EndToEnd;
using Frostline.Game.Tests.WorldContent;

namespace Frostline.Game.Tests.Content;

public class UserLevelTests
{
    private static string Level01 => File.ReadAllText(Path.Combine(AssetsRoot.Require(), "levels", "level01.json"));

    [Fact]
    public void A_level_dropped_into_the_data_folder_plays_after_the_shipped_ten_and_a_broken_one_is_skipped()
    {
        using var saves = new SavedGames();
        string folder = Path.Combine(saves.Folder, LevelFolder.Name);
        Directory.CreateDirectory(folder);
        // The edits apply from the inside out, each taking the previous result: first the name,
        // then the ramp's place, then its jump speed.
        File.WriteAllText(Path.Combine(folder, "a-mine.json"),
            ContentFileTests.Edit(ContentFileTests.Edit(ContentFileTests.Edit(Level01, "name=\"My Run\""), "ramps[0].at=1300"), "ramps[0].jumpSpeed=12"));
        File.WriteAllText(Path.Combine(folder, "b-broken.json"), ContentFileTests.Edit(Level01, "ramps[0].jumpSpeed=0"));

        // Both files must be in place before the launch, since the start-up is what reads the
        // folder and raises the warning popup.
        using var run = saves.Launch().ToMainScreen();

        Assert.True(run.World.Log.Contains("User level skipped: levels/b-broken.json: ramps[0].jumpSpeed:"));
        // The player is told as well as the log; the cast also fails the test if some other popup
        // is showing.
        Assert.Contains("b-broken.json", ((PopupWarning)run.Popup!).MessageText.Text);
        var layouts = GameManager.Instance.levelInstance.listLevel;
        // Ten shipped levels plus the accepted one; counting the broken file would give 12.
        Assert.Equal(11, layouts.Count);

        // Level is a zero-based index, so 10 selects the eleventh layout, the first one after the
        // shipped ten.
        run.Data.Level = 10;
        EvenGlobalManager.Instance.OnLoadLevel.Dispatch();
        run.Run(0.5f);
        var built = LevelRoot.Latest!;
        Assert.Equal("My Run", built.layout.Name);
        // The ramp is found by position, child 0 of child 2, so a change in the order the level
        // root adds its children breaks this lookup even if the level is right.
        float mine = built.SceneObject.Transform.GetChild(2).GetChild(0).SceneObject.GetComponent<JumpPlatform>()!.percent;
        Assert.True(mine > 0.2f, $"the moved ramp sits at {mine} of the track");
    }

    [Fact]
    public void A_level_whose_ramp_lands_off_the_track_is_skipped_naming_level_ramp_and_offset()
    {
        string data = TestGameBuilder.NewFolder("userramps");
        string folder = Path.Combine(data, LevelFolder.Name);
        try
        {
            WorldFixture.Host();
            Directory.CreateDirectory(folder);
            // A launch at 16 up flies about 140 m; the track turns hard 20 m after the ramp.
            File.WriteAllText(Path.Combine(folder, "bend.json"), """
                { "name": "Bad Bend", "chapter": 0,
                  "track": [ { "length": 200, "turn": 0, "grade": 0.08 }, { "length": 60, "turn": 80, "grade": 0.08 },
                             { "length": 300, "turn": 0, "grade": 0.08 } ],
                  "obstacles": [], "ramps": [ { "at": 185, "jumpSpeed": 16 } ], "pads": [] }
                """);
            // A good level beside the bad one shows that a refusal does not stop the rest of the
            // folder from loading.
            File.WriteAllText(Path.Combine(folder, "ok.json"), Level01);
            var log = new Log();

            var levels = LevelFolder.CheckRamps(LevelFolder.ReadUser(ShippedContent.Current, data, log), log);

            // Loaded levels are identified by the name inside the file, skipped ones by their
            // path.
            Assert.Equal(["First Tracks"], levels.Loaded.Select(l => l.Name));
            Assert.Equal(["levels/bend.json"], levels.Skipped);
            string warning = string.Join("\n", log.Entries.Select(e => e.Text));
            // The message counts in two ways: ramps[0] is the zero-based place in the JSON and
            // "ramp 1" the same ramp counted from one.
            Assert.Matches("levels/bend.json: ramps\\[0\\]: level \"Bad Bend\", ramp 1 .*held offset .*lands off the track at offset", warning);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void Only_plain_json_files_directly_in_the_folder_are_read()
    {
        string data = Path.Combine(Path.GetTempPath(), "frostline-userlevels-" + Guid.NewGuid().ToString("N"));
        string folder = Path.Combine(data, LevelFolder.Name);
        string outside = Path.Combine(Path.GetTempPath(), "frostline-outside-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "nested"));
            // The nested, text and linked files all hold the same valid level, so only where or
            // what a file is can decide its fate.
            File.WriteAllText(Path.Combine(folder, "nested", "deep.json"), Level01);
            File.WriteAllText(Path.Combine(folder, "notes.txt"), Level01);
            File.WriteAllText(outside, Level01);
            // The target lies outside the data folder and reads as a good level, so the link
            // itself is the reason for the refusal. Creating it needs a system and account that
            // permit symbolic links.
            File.CreateSymbolicLink(Path.Combine(folder, "link.json"), outside);
            File.WriteAllText(Path.Combine(folder, "ok.json"), Level01);
            var log = new Log();
            WorldFixture.Host();

            var levels = LevelFolder.ReadUser(ShippedContent.Current, data, log);

            Assert.Equal(["First Tracks"], levels.Loaded.Select(l => l.Name));
            // The nested file and the text file are passed over without a report; the link is
            // listed as skipped.
            Assert.Equal(["levels/link.json"], levels.Skipped);
            Assert.True(log.Contains("levels/link.json: (file): is a link"));
        }
        finally
        {
            Directory.Delete(data, true);
            // Deleting the data folder removes the link but not its target, so the target is
            // deleted separately.
            File.Delete(outside);
        }
    }
}
