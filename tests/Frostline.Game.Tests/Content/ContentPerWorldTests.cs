/*
 * Checks that a world races on the assets folder it was given, by editing copies of the shipped
 * folder and comparing how the races end. AssetsWith makes the copies and FirstRaces steps one or
 * more runs in turn, returning one Seen per run. The replay test hands the same kind of copy to
 * ReplayVerifier instead. Both tests depend on seeded races repeating frame for frame. The copied
 * folders are collected in one list, which Dispose deletes when a test ends.
 */
using System.Text.Json.Nodes;
using Frostline.Engine;
using Frostline.Game.Content;
using Frostline.Game.Tests.EndToEnd;
using Frostline.Game.Tests.Replays;

namespace Frostline.Game.Tests.Content;

/// <summary>A world plays the content of its own assets folder, whatever other worlds in the process play.</summary>
public sealed class ContentPerWorldTests(RecordedRace recorded) : IClassFixture<RecordedRace>, IDisposable
{
    private readonly List<string> folders = [];

    /// <summary>A copy of the repository's assets folder with some files edited; removed after the test.</summary>
    private string AssetsWith(params (string File, Action<JsonNode> Edit)[] edits)
    {
        string root = TestGameBuilder.NewFolder("assets");
        folders.Add(root);
        string from = AssetsRoot.Require();
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(root, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            // File.Copy without overwrite throws if the target exists, so the root must be a fresh
            // folder for each call.
            File.Copy(file, to);
        }
        // Edits run after the whole copy, so each names a file relative to the root; a call with
        // no edits yields a plain copy.
        foreach (var (file, edit) in edits)
        {
            string path = Path.Combine(root, file);
            var node = JsonNode.Parse(File.ReadAllText(path))!;
            edit(node);
            File.WriteAllText(path, node.ToJsonString());
        }
        return root;
    }

    /// <summary>What a world raced with, and how its first race ended (with the frame it ended on).</summary>
    private sealed record Seen(int Rivals, float RiderSpeed, string FirstLevel, int HairPrice, Color FirstHair, string Race);

    [Fact]
    public void Two_worlds_with_different_content_play_side_by_side_each_its_own()
    {
        string other = AssetsWith(
            (RaceTuning.FileName, t => { t["race"]!["rivals"] = 2; t["rider"]!["speed"] = 70; }),
            ("levels/level01.json", l => l["name"] = "Other Tracks"),
            (SkinsFile.FileName, s => { s["prices"]!["hair"] = 400; s["hair"]![0]!["color"] = "#102030"; }));

        Seen alone;
        // The baseline run is disposed before the paired runs start, so it shares no time with
        // another world.
        using (var run = new GameRun(seed: 11, autoplay: true)) alone = FirstRaces(run)[0];
        // Pins the shipped values the edits depart from: 5 rivals against 2, speed 64 against 70,
        // hair price 500 against 400.
        Assert.Equal((5, 64f, "First Tracks", 500), (alone.Rivals, alone.RiderSpeed, alone.FirstLevel, alone.HairPrice));

        // One frame of each in turn: the shipped world races exactly as it does alone.
        using var shipped = new GameRun(seed: 11, autoplay: true);
        using var changed = new GameRun(seed: 11, autoplay: true, assets: other);
        var both = FirstRaces(shipped, changed);

        // Record equality also covers the Race text, which ends in the frame number, so a finish
        // one frame later fails here.
        Assert.Equal(alone, both[0]);
        Assert.Equal((2, 70f, "Other Tracks", 400, Color.FromHex("#102030")),
            (both[1].Rivals, both[1].RiderSpeed, both[1].FirstLevel, both[1].HairPrice, both[1].FirstHair));
        Assert.StartsWith("won", both[1].Race);
    }

    /// <summary>Steps the runs a frame each in turn until each bot has finished a race, noting what each world raced with.</summary>
    private static Seen[] FirstRaces(params GameRun[] runs)
    {
        var content = new (int, float, string, int, Color)?[runs.Length];
        var races = new string?[runs.Length];
        for (int i = 0; i < runs.Length; i++)
        {
            // The handler runs long after this loop, and a for loop has one shared variable, so
            // each handler needs its own copy of the index.
            int k = i;
            World.Current = runs[k].World;
            SceneObject.FindFirst<AutoplayDriver>()!.RaceFinished += r =>
                races[k] ??= $"{(r.Won ? "won" : "lost")} r{r.Rank} g{r.Gold} k{r.Knocks} @{runs[k].World.Clock.FrameCount}";
        }
        // The limit counts passes, and each pass steps every run once: 12000 passes for one run,
        // 24000 for two.
        for (int frame = 0; frame < 200 * 60 * runs.Length && races.Any(r => r is null); frame++)
        {
            for (int i = 0; i < runs.Length; i++)
            {
                // The lookups and content reads below name no run, so they must follow this run's
                // step before the next run takes its turn.
                runs[i].Host.Step();
                if (content[i] is null && SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>() is { currentState: STATE.PLAY_STATE } c)
                    content[i] = (c.enemies.Count, c.player.followSpeedDefault, LevelCatalog.Layouts[0].Name, HairPage.Price, HairStyles.All[0].Color);
            }
        }
        return runs.Select((_, i) =>
        {
            // Reports a run that used up the limit by its one-based number, before the null values
            // are unwrapped.
            Assert.True(races[i] is not null && content[i] is not null, $"world {i + 1} did not finish a race");
            var (rivals, speed, level, price, hair) = content[i]!.Value;
            return new Seen(rivals, speed, level, price, hair, races[i]!);
        }).ToArray();
    }

    [Fact]
    public void The_replay_check_plays_the_content_it_is_given()
    {
        var replay = ReplayCodec.Decode(recorded.Bytes);
        // An unedited copy must match first, so the mismatch below comes from the speed edit and
        // not from the folder being a copy.
        Assert.True(ReplayVerifier.Check(replay, AssetsWith()).Matches);

        var faster = ReplayVerifier.Check(replay, AssetsWith((RaceTuning.FileName, t => t["rider"]!["speed"] = 70)));
        Assert.False(faster.Matches, faster.Message);
    }

    public void Dispose()
    {
        foreach (string f in folders)
            try { Directory.Delete(f, recursive: true); } catch (IOException) { }
    }
}
