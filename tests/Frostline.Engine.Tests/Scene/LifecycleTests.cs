/*
 * Pins down when components get their lifecycle callbacks and when objects appear in and vanish
 * from the world. A probe component writes each callback into one static list, and the tests
 * compare that list, or lookups on the world, before and after stepping a headless host. Creating,
 * adding and activating act at once, while starting, updating and destroying wait for a step, so
 * the place of each step between the asserts is part of what is tested. The host is made first in
 * the tests that use one, so that the objects created afterwards have a world to live in.
 */
using System.Collections;
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Engine.Tests.Scene;

public sealed class Probe : Behaviour
{
    /// <summary>
    /// Static, so callbacks from several objects land in one list in the order they happened; the
    /// label tells the objects apart.
    /// </summary>
    public static readonly List<string> Calls = new();
    public string Label = "p";
    protected override void Awake() => Calls.Add(Label + ".Awake");
    protected override void OnEnable() => Calls.Add(Label + ".OnEnable");
    protected override void Start() => Calls.Add(Label + ".Start");
    protected override void Update() => Calls.Add(Label + ".Update");
    protected override void LateUpdate() => Calls.Add(Label + ".LateUpdate");
    protected override void OnDisable() => Calls.Add(Label + ".OnDisable");
    protected override void OnDestroy() => Calls.Add(Label + ".OnDestroy");
}

public class LifecycleTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so this empties the shared list every time;
    /// without it, the exact-list and first-entry asserts would see calls from an earlier test.
    /// </summary>
    public LifecycleTests() => Probe.Calls.Clear();

    [Fact]
    public void StepsRunInEngineOrder()
    {
        var host = new HeadlessHost();
        new SceneObject("a").AddComponent<Probe>();
        // On an active object, waking and enabling happen inside AddComponent, before any frame;
        // Start waits for the first step.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Probe.Calls);
        host.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, Probe.Calls);
    }

    [Fact]
    public void TemplateComponentsAreConfiguredBeforeAwake()
    {
        var host = new HeadlessHost();
        string? seen = null;
        var t = new Template("probe", () =>
        {
            var o = new SceneObject("built");
            var p = o.AddComponent<Probe>();
            // The label is set after AddComponent, which would normally be too late for Awake. The
            // assert on the first call shows that Awake is held back until this delegate has
            // returned.
            p.Label = "configured";
            return o;
        }, info: "kind-of-probe");
        Assert.Equal("kind-of-probe", t.Info);
        Assert.Empty(Probe.Calls);
        var made = Template.Instantiate(t, new Vector3(1, 2, 3), Quaternion.Identity);
        seen = Probe.Calls[0];
        Assert.Equal("configured.Awake", seen);
        Assert.Equal(new Vector3(1, 2, 3), made.Transform.Position);
    }

    [Fact]
    public void InactiveObjectWakesOnFirstActivationAndCascades()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child");
        // Parenting comes before AddComponent on purpose: the child must already be inactive
        // through its parent, or the probe would wake as soon as it is added.
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>();
        Assert.Empty(Probe.Calls);
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Probe.Calls);
        parent.SetActive(false);
        Assert.Equal("p.OnDisable", Probe.Calls[^1]);
        host.Step();
        // The parent was switched off again before the first step, so the probe woke and was
        // enabled but never reached an update.
        Assert.DoesNotContain("p.Update", Probe.Calls);
    }

    [Fact]
    public void DestroyTakesEffectAtEndOfFrameAndReadsAsNone()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("doomed");
        var p = o.AddComponent<Probe>();
        var child = new SceneObject("child");
        child.Transform.SetParent(o.Transform);
        host.Step();
        SceneObject.Destroy(o);
        // Destroy only marks the object: it still compares as present until the step ends. Asking
        // a second time must not bring a second OnDestroy, which the count of 1 below checks.
        Assert.True(o != null);
        SceneObject.Destroy(o);
        host.Step();
        // The variable still holds a reference; the type's own comparison reports a destroyed
        // object as null, and the same goes for its components and children.
        Assert.True(o == null);
        Assert.True(p == null);
        Assert.True(child == null);
        Assert.False(o);
        Assert.Equal(1, Probe.Calls.Count(c => c == "p.OnDestroy"));
        Assert.Null(SceneObject.FindFirst<Probe>());
        // Destroying what is already gone must be harmless, so the test passes if neither this
        // call nor the next step throws.
        SceneObject.Destroy(o);
        host.Step();
    }


    private sealed class SeesWhileDestroyed : Behaviour
    {
        /// <summary>
        /// Starts at -1 so that an OnDestroy that never ran cannot be mistaken for a search that
        /// found nothing.
        /// </summary>
        public int FoundDuringDestroy = -1;
        protected override void OnDestroy() => FoundDuringDestroy = World.Objects.FindAll<Probe>(includeInactive: true).Count;
    }

    [Fact]
    public void DestroyingASubtreeKeepsTheOthersInOrderAndHidesItFromLookupsAtOnce()
    {
        var host = new HeadlessHost();
        var names = new[] { "a", "b", "c", "d" };
        var made = names.Select(n => new SceneObject(n)).ToArray();
        var doomed = made[1];
        for (int i = 0; i < 3; i++)
        {
            var child = new SceneObject("b" + i);
            child.Transform.SetParent(doomed.Transform);
            child.AddComponent<Probe>();
        }
        var watcher = new SceneObject("watcher");
        watcher.Transform.SetParent(doomed.Transform);
        var seer = watcher.AddComponent<SeesWhileDestroyed>();
        // The one probe outside the doomed subtree. It makes the expected count 1 during and after
        // the destroy, where the three under "b" would make it 4.
        made[3].AddComponent<Probe>();
        host.Step();

        SceneObject.Destroy(doomed);
        host.Step();

        // Children go before their parent, so the probes under it are already gone when it asks.
        Assert.Equal(1, seer.FoundDuringDestroy);
        Assert.Equal(new[] { "a", "c", "d" }, host.World.Objects.All.Select(o => o.Name));
        Assert.Equal(3, host.World.Objects.Count);
        Assert.Single(host.World.Objects.FindAll<Probe>(includeInactive: true));
    }
    [Fact]
    public void DelayedDestroyWaitsGameTime()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("later");
        SceneObject.Destroy(o, 1f);
        // The checks at about 0.9 s and 1.1 s sit on either side of the 1 s delay, so frame
        // rounding cannot decide the result.
        host.RunFor(0.9f);
        Assert.True(o != null);
        host.RunFor(0.2f);
        Assert.True(o == null);
    }

    // Asked to go again while waiting, an object goes at the earlier of the two times, whichever came first.
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 1f)]
    public void AnObjectAskedToGoTwiceGoesAtTheEarlierTime(float first, float second)
    {
        var host = new HeadlessHost();
        var o = new SceneObject("twice");
        var other = new SceneObject("other");
        SceneObject.Destroy(o, first);
        // Due between the two times asked for the first object, so it shows that the second
        // request neither postpones that object nor disturbs one waiting beside it. The checks
        // near 0.4, 0.6 and 0.8 s separate the due times 0.5 and 0.7.
        SceneObject.Destroy(other, 0.7f);
        SceneObject.Destroy(o, second);
        host.RunFor(0.4f);
        Assert.True(o != null);
        host.RunFor(0.2f);
        Assert.True(o == null);
        Assert.True(other != null);
        host.RunFor(0.2f);
        Assert.True(other == null);
    }

    [Fact]
    public void LookupsFindByTagTypeChildrenAndParent()
    {
        var host = new HeadlessHost();
        var root = new SceneObject("root") { Tag = "GameController" };
        var mid = new SceneObject("mid");
        mid.Transform.SetParent(root.Transform);
        var leaf = new SceneObject("leaf");
        leaf.Transform.SetParent(mid.Transform);
        var probe = leaf.AddComponent<Probe>();
        Assert.Same(root, SceneObject.FindWithTag("GameController"));
        Assert.Same(probe, root.GetComponentInChildren<Probe>());
        var marker = root.AddComponent<Runner>();
        Assert.Same(marker, leaf.GetComponentInParent<Runner>());
        Assert.Same(probe, SceneObject.FindFirst<Probe>());
        mid.SetActive(false);
        // The leaf is itself still active, but its inactive parent hides it from searches unless
        // inactive objects are asked for.
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Null(SceneObject.FindFirst<Probe>());
        // The path is relative to the transform searched, without its own name, and it still
        // resolves through the inactive "mid".
        Assert.Equal("leaf", root.Transform.Find("mid/leaf")!.Name);
    }

    [Fact]
    public void NewWorldResetsStaticCaches()
    {
        int resets = 0;
        Action onReset = () => resets++;
        // The event is static and outlives the test, so the handler is taken off in the finally
        // block; otherwise it would go on counting for later worlds.
        World.Resetting += onReset;
        try
        {
            _ = new World();
            _ = new World();
        }
        finally { World.Resetting -= onReset; }
        Assert.True(resets >= 2);
    }
}
