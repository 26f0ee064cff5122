using Frostline.Engine;
using Frostline.Game.Content;
using Frostline.Game.Tests.EndToEnd;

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
        File.WriteAllText(Path.Combine(folder, "a-mine.json"),
            ContentFileTests.Edit(ContentFileTests.Edit(Level01, "name=\"My Run\""), "ramps[0].at=700"));
        File.WriteAllText(Path.Combine(folder, "b-broken.json"), ContentFileTests.Edit(Level01, "ramps[0].jumpSpeed=0"));

        using var run = saves.Launch().ToMainScreen();

        Assert.True(run.World.Log.Contains("User level skipped: levels/b-broken.json: ramps[0].jumpSpeed:"));
        Assert.Contains("b-broken.json", ((PopupWarning)run.Popup!).MessageText.Text);
        var layouts = GameManager.Instance.levelInstance.listLevel;
        Assert.Equal(11, layouts.Count);

        run.Data.Level = 10;
        EvenGlobalManager.Instance.OnLoadLevel.Dispatch();
        run.Run(0.5f);
        var built = LevelRoot.Latest!;
        Assert.Equal("My Run", built.layout.Name);
        float mine = built.SceneObject.Transform.GetChild(2).GetChild(0).SceneObject.GetComponent<JumpPlatform>()!.percent;
        Assert.True(mine > 0.2f, $"the moved ramp sits at {mine} of the track");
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
            File.WriteAllText(Path.Combine(folder, "nested", "deep.json"), Level01);
            File.WriteAllText(Path.Combine(folder, "notes.txt"), Level01);
            File.WriteAllText(outside, Level01);
            File.CreateSymbolicLink(Path.Combine(folder, "link.json"), outside);
            File.WriteAllText(Path.Combine(folder, "ok.json"), Level01);
            var log = new Log();

            var levels = LevelFolder.ReadUser(data, log);

            Assert.Equal(["First Tracks"], levels.Loaded.Select(l => l.Name));
            Assert.Equal(["levels/link.json"], levels.Skipped);
            Assert.True(log.Contains("levels/link.json: (file): is a link"));
        }
        finally
        {
            Directory.Delete(data, true);
            File.Delete(outside);
        }
    }
}
