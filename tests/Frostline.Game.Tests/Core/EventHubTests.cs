/*
 * Checks the shared event hub: listeners run in the order they were added, a repeated listener is
 * dropped, events don't leak into each other, and a listener added during a dispatch waits for the
 * next one. Each test builds a CoreWorld before it reaches the hub through its static Instance.
 */
namespace Frostline.Game.Tests.Core;

public class EventHubTests
{
    [Fact]
    public void ListenersRunInOrderAndADuplicateIsRefused()
    {
        using var w = new CoreWorld();
        var hub = EvenGlobalManager.Instance;
        var calls = new List<string>();
        void First() => calls.Add("first");
        hub.OnLoadLevel.AddListener(First);
        hub.OnLoadLevel.AddListener(() => calls.Add("second"));
        // Both conversions of First give equal delegates, so this add must be ignored; otherwise
        // each dispatch would record "first" twice.
        hub.OnLoadLevel.AddListener(First);

        hub.OnLoadLevel.Dispatch();
        hub.OnLoadLevel.Dispatch();

        Assert.Equal(["first", "second", "first", "second"], calls);
    }

    [Fact]
    public void TheEightEventsAreSeparateAndEmptyOnesDoNothing()
    {
        using var w = new CoreWorld();
        var hub = EvenGlobalManager.Instance;
        GameEvent[] all = [hub.OnStartLoadScene, hub.OnFinishLoadScene, hub.OnLoadLevel, hub.OnStartPlay,
                           hub.OnEndPlay, hub.OnKillEnemy, hub.OnContinue, hub.OnResume];
        Assert.Equal(8, all.Distinct().Count());
        int kills = 0;
        hub.OnKillEnemy.AddListener(() => kills++);

        foreach (var e in all) e.Dispatch();

        // If two of the events shared one listener list, the loop above would count more than one
        // kill.
        Assert.Equal(1, kills);
    }

    [Fact]
    public void AListenerAddedWhileDispatchingRunsFromTheNextDispatch()
    {
        using var w = new CoreWorld();
        var e = EvenGlobalManager.Instance.OnStartPlay;
        int late = 0;
        e.AddListener(() => e.AddListener(() => late++));
        e.Dispatch();
        // The inner listener was added during the first dispatch, so it has not run yet; the
        // second dispatch runs it once and makes late 1.
        Assert.Equal(0, late);
        e.Dispatch();
        Assert.Equal(1, late);
    }
}
