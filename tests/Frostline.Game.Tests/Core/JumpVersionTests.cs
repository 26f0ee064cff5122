/*
 * Pins the table of flip variants that may follow each other, which GameManager fills when it is
 * created. No variant may follow itself, and the table must hold exactly six rows after start-up.
 */
namespace Frostline.Game.Tests.Core;

public class JumpVersionTests
{
    [Theory]
    [InlineData(1, new[] { 3, 5, 6 })]
    [InlineData(2, new[] { 3, 5, 6 })]
    [InlineData(3, new[] { 1, 2, 5, 6 })]
    [InlineData(4, new[] { 3, 5, 6 })]
    [InlineData(5, new[] { 1, 3, 4, 6 })]
    [InlineData(6, new[] { 1, 2, 3, 4, 5 })]
    public void EachFlipVariantHasItsFollowUps(int variant, int[] followUps)
    {
        using var w = new CoreWorld();
        var manager = w.LoadStartupScene(CoreWorld.Catalog(1, 1, 1));
        Assert.Equal(6, manager.jumpVersion.Count);
        // Variants count from 1 but rows from 0, so variant 3 reads row 2 and expects 1, 2, 5 and
        // 6.
        Assert.Equal(followUps, manager.jumpVersion[variant - 1]);
        Assert.DoesNotContain(variant, manager.jumpVersion[variant - 1]);
    }

    [Fact]
    public void TheTableIsRebuiltNotAppendedWhenTheManagerIsCreated()
    {
        using var w = new CoreWorld();
        GameManager? manager = null;
        w.World.Scenes.Register(0, "Splash", _ =>
        {
            manager = new Frostline.Engine.SceneObject("gm").AddComponent<GameManager>();
            // This stray row goes in before LoadScene returns. Finding six rows afterwards shows
            // that the table is cleared before it is filled; appending would leave seven.
            manager.jumpVersion.Add([9, 9]);
        });
        w.World.Scenes.LoadScene(0);
        Assert.Equal(6, manager!.jumpVersion.Count);
        Assert.Equal([3, 5, 6], manager.jumpVersion[0]);
    }
}
