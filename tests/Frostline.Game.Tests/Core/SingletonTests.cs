/*
 * Pins down how Singleton<T> finds, creates, replaces and gives up its instance, using the small
 * Beacon component as T. Each test opens its own CoreWorld, and the last one shows that neither
 * the instance nor the quit flag carries over from one world to the next. The log is checked too,
 * since a duplicate and a read after quitting are reported there and not thrown.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.Core;

public class SingletonTests
{
    public sealed class Beacon : Singleton<Beacon>
    {
        /// <summary>
        /// Exposes the inherited quit flag, so the tests can read it without touching Instance,
        /// which logs a warning after a quit.
        /// </summary>
        public static bool IsQuitting => applicationIsQuitting;
    }

    private const string TooMany =
        "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.";

    [Fact]
    public void InstanceWithNoObjectCreatesExactlyOneKeptObject()
    {
        using var w = new CoreWorld();
        var first = Beacon.Instance;
        var second = Beacon.Instance;

        Assert.Same(first, second);
        Assert.Single(SceneObject.FindAll<Beacon>());
        Assert.Equal("(singleton) Beacon", first.SceneObject.Name);
        Assert.Same(w.World.Scenes.KeptScene, first.SceneObject.Scene);
        Assert.Empty(w.World.Log.Entries);
    }

    [Fact]
    public void AnObjectInTheSceneIsTheInstanceAndSurvivesTheSceneChange()
    {
        using var w = new CoreWorld();
        w.World.Scenes.Register(0, "Splash", _ => new SceneObject("hub").AddComponent<Beacon>());
        w.World.Scenes.Register(1, "Gameplay", _ => { });
        w.World.Scenes.LoadScene(0);
        // Taken before the scene change, so the later check compares the very object that the
        // splash scene placed.
        var placed = SceneObject.FindFirst<Beacon>();

        w.World.Scenes.LoadScene(1);

        Assert.True(placed != null);
        Assert.Same(placed, Beacon.Instance);
        Assert.Equal("hub", Beacon.Instance.SceneObject.Name);
        Assert.Single(SceneObject.FindAll<Beacon>());
    }

    [Fact]
    public void ALaterComponentReplacesTheRegisteredOne()
    {
        using var w = new CoreWorld();
        new SceneObject("a").AddComponent<Beacon>();
        var b = new SceneObject("b").AddComponent<Beacon>();
        // Both components still exist; the one added last wins, and that alone logs no error.
        Assert.Same(b, Beacon.Instance);
        Assert.Empty(w.Errors());
    }

    [Fact]
    public void TwoLeftAfterTheInstanceIsDestroyedLogsTheErrorAndTheFirstFoundStays()
    {
        using var w = new CoreWorld();
        var a = new SceneObject("a").AddComponent<Beacon>();
        new SceneObject("b").AddComponent<Beacon>();
        var c = new SceneObject("c").AddComponent<Beacon>();
        // c was the registered instance. Once it is gone, the next read of Instance has to search,
        // and it finds both a and b.
        SceneObject.Destroy(c.SceneObject);
        w.Host.Step();

        Assert.Same(a, Beacon.Instance);
        Assert.Equal([TooMany], w.Errors());
        Assert.Equal(2, SceneObject.FindAll<Beacon>().Count);
        // The first read settled on a, so a second read returns it without searching out the
        // duplicate again: the log still holds one error.
        Assert.Same(a, Beacon.Instance);
        Assert.Single(w.Errors());
    }

    [Fact]
    public void AfterQuitInstanceWarnsAndGivesNone()
    {
        using var w = new CoreWorld();
        _ = Beacon.Instance;
        w.World.Platform.Quit();

        Assert.True(Beacon.IsQuitting);
        Assert.Null(Beacon.Instance);
        Assert.Equal(["[Singleton] Instance 'Beacon' already destroyed on application quit. Won't create again - returning null."],
            w.Warnings());
    }

    [Fact]
    public void ANewWorldStartsWithNoInstanceAndNoQuitFlag()
    {
        Beacon old;
        using (var w = new CoreWorld())
        {
            old = Beacon.Instance;
            w.World.Platform.Quit();
        }
        using var fresh = new CoreWorld();
        Assert.False(Beacon.IsQuitting);
        var now = Beacon.Instance;
        Assert.NotNull(now);
        // The old reference is kept past its world's disposal only to prove that the new world
        // made another object.
        Assert.NotSame(old, now);
        Assert.Same(fresh.World, now.SceneObject.World);
    }
}
