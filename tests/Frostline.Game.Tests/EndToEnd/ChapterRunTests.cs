/*
 * Lets the autoplay bot ride from level 0 to level 10 and checks which chapter scenery, sky and
 * track each level was built with. The wait's condition doubles as a recorder, adding one Built
 * entry whenever the race controller holds a new level object, and the assertions then run over
 * that list.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.EndToEnd;

public class ChapterRunTests
{
    private readonly record struct Built(int Level, bool Chapter1, bool Chapter2, int Sky, double Track = 0);

    [Fact]
    public void The_bot_plays_ten_levels_through_both_chapters_and_back()
    {
        using var run = new GameRun(seed: 51, autoplay: true);
        var skies = GameManager.Instance.skyBox;
        Assert.NotSame(skies[0], skies[1]);
        var built = new List<Built>();
        SceneObject? last = null;

        run.WaitFor(() =>
        {
            // Compares by reference, so a retry with the same level number is still recorded as a
            // new build.
            if (SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>() is { level: { } level } c && !ReferenceEquals(level, last))
            {
                last = level;
                built.Add(new(run.Data.Level, c.chapter1!.ActiveSelf, c.chapter2!.ActiveSelf, Array.IndexOf(skies, run.World.Render.Sky), GameManager.Instance.spline.Length));
            }
            return run.Data.Level == 10 && run.Screen is MainScreen;
        }, 1500f, "level 10");

        var driver = SceneObject.FindFirst<AutoplayDriver>()!;
        Assert.True(driver.Results.Count(r => r.Won) >= 10, $"{driver.Results.Count(r => r.Won)} wins");
        // A retried level is built again; the rule is what matters, per level.
        foreach (var b in built)
        {
            // Chapters alternate every five levels: 4 / 5 % 2 is 0 (first), 5 / 5 % 2 is 1
            // (second), 10 / 5 % 2 is 0 again.
            bool second = b.Level / 5 % 2 == 1;
            // Track is copied from b itself, so this comparison leaves it out; the length is
            // checked separately below.
            Assert.Equal(new Built(b.Level, !second, second, second ? 1 : 0, b.Track), b);
        }
        Assert.Equal(Enumerable.Range(0, 11), built.Select(b => b.Level).Distinct());
        // Ten layouts, then they repeat.
        Assert.Equal(10, built.Where(b => b.Level < 10).Select(b => b.Track).Distinct().Count());
        Assert.Equal(built.First(b => b.Level == 0).Track, built.First(b => b.Level == 10).Track);
        Assert.Equal(run.Data.Level, run.Stored()!.Level);
    }
}
