using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.EndToEnd;

/// <summary>
/// As the window plays: the next level's meshes are made while a level is raced and handed to the
/// renderer when the race is won, and the next level then draws exactly those meshes.
/// </summary>
public class LevelsAheadTests
{
    [Fact]
    public void A_won_race_hands_over_the_next_levels_meshes_and_the_next_level_draws_them()
    {
        using var run = new GameRun(levelsAhead: true).ToMainScreen();
        var layouts = GameManager.Instance.levelInstance.listLevel;
        var next = (LevelLayout)layouts[GamePlayController.LayoutOf(GameManager.Instance.Data.Level + 1, layouts.Count)].Info!;
        // The worker has a whole race; a test races faster than that, so it waits for it here.
        var made = LevelGeometry.PrepareAhead(next);
        Assert.True(SpinWait.SpinUntil(() => made.IsCompleted, TimeSpan.FromSeconds(30)));

        run.PlayAndWin();
        var handed = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        while (run.World.Render.TryTakePreload(out var mesh)) handed.Add(mesh);
        run.CollectAndContinue();

        var drawn = run.Controller.level!.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.Mesh!)
            .ToHashSet(ReferenceEqualityComparer.Instance);
        var trackAndValley = run.Controller.level.GetComponentsInChildren<MeshRenderer>(true)
            .Where(r => r.SceneObject.Name.StartsWith("TrackChunk", StringComparison.Ordinal) || r.SceneObject.Name.StartsWith("Valley", StringComparison.Ordinal)).Select(r => r.Mesh!).ToList();
        Assert.NotEmpty(trackAndValley);
        Assert.All(trackAndValley, m => Assert.Contains(m, handed));
        Assert.All(handed, m => Assert.Contains(m, drawn));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_the_record_opens_on_is_made_while_the_start_up_scene_waits_and_only_in_the_window(bool levelsAhead)
    {
        // A copy of the assets: its layouts are new objects, so no other test can have made their geometry.
        string assets = TestGameBuilder.NewFolder("assets-ahead");
        string from = AssetsRoot.Require();
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(assets, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        try
        {
            using var run = new GameRun(levelsAhead: levelsAhead, assets: assets);
            run.Host.Step();
            Assert.Equal((int)SCENE_INDEX.Splash, run.World.Scenes.ActiveScene.BuildIndex);
            var layouts = GameManager.Instance.levelInstance.listLevel.Select(t => (LevelLayout)t.Info!).ToList();
            var first = layouts[GamePlayController.LayoutOf(GameManager.Instance.Data.Level, layouts.Count)];
            // Made on a worker while the world stands still: only the start-up scene can have asked for it.
            bool made = SpinWait.SpinUntil(() => LevelGeometry.MadeByNow(first) is not null, TimeSpan.FromSeconds(levelsAhead ? 30 : 2));
            Assert.Equal(levelsAhead, made);
            Assert.All(layouts.Where(l => !ReferenceEquals(l, first)), l => Assert.Null(LevelGeometry.MadeByNow(l)));
        }
        finally
        {
            try { Directory.Delete(assets, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void Without_it_a_won_race_hands_over_nothing()
    {
        using var run = new GameRun().ToMainScreen();
        run.PlayAndWin();
        Assert.False(run.World.Render.TryTakePreload(out _));
    }
}
