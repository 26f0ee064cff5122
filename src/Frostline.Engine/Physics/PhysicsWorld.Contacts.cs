namespace Frostline.Engine;

public sealed partial class PhysicsWorld
{
    private readonly SweepAndPrune sweep = new();
    private readonly List<(int A, int B)> candidates = new();
    private readonly List<(Collider A, Collider B)> entering = new();
    private readonly List<Behaviour> listeners = new();
    private BroadphaseProxy[] proxies = new BroadphaseProxy[64];
    private Collider[] proxyOwners = new Collider[64];
    // Every pair the broad phase offered last pass, with what the exact test said and the shape
    // stamps it saw: a pair whose shapes did not change keeps its answer without a new test.
    private Dictionary<long, PairState> pairs = new();
    private Dictionary<long, PairState> nextPairs = new();
    private int touchingCount;

    /// <summary>Pairs overlapping after the last contact pass, of those with a behaviour on a side (for tests and diagnostics).</summary>
    public int TouchingPairCount => touchingCount;

    /// <summary>
    /// The contact pass of one fixed step: find every overlapping pair with a trigger on at least
    /// one side, then tell both sides of each pair that was not overlapping last pass. A pair that
    /// stays overlapping is told once; after it separates it can be told again.
    /// </summary>
    internal void Step()
    {
        int n = GatherProxies();
        sweep.FindPairs(proxies.AsSpan(0, n), layers, candidates);

        nextPairs.Clear();
        entering.Clear();
        int touchingNow = 0;
        foreach (var (ia, ib) in candidates)
        {
            var a = proxyOwners[ia];
            var b = proxyOwners[ib];
            if (SameBody(a, b)) continue;
            // Stamps in id order, so the pair reads the same whichever side the sweep put first.
            var (lo, hi) = a.InstanceId < b.InstanceId ? (a, b) : (b, a);
            long key = PairKey(lo.InstanceId, hi.InstanceId);
            bool known = pairs.TryGetValue(key, out var last);
            var now = new PairState { StampLo = lo.ShapeStamp, StampHi = hi.ShapeStamp, Witness = known ? last.Witness : -1 };
            bool wasUnheard = known && last.Unheard;
            if (known && !wasUnheard && last.StampLo == now.StampLo && last.StampHi == now.StampHi) now.Touching = last.Touching;
            else if (NoOneHears(a, b))
            {
                now.Unheard = true;
                nextPairs[key] = now;
                continue;
            }
            else now.Touching = Narrowphase.Overlap(a, b, ref now.Witness);
            nextPairs[key] = now;
            if (!now.Touching) continue;
            touchingNow++;
            if (!known || (!last.Touching && !wasUnheard)) entering.Add(a.ContactOrder < b.ContactOrder ? (a, b) : (b, a));
        }
        // Pairs that were not seen this pass (separated, disabled, destroyed) simply drop out.
        (pairs, nextPairs) = (nextPairs, pairs);
        touchingCount = touchingNow;
        Array.Clear(proxyOwners, 0, n);

        // Told by the colliders' registration order, the earlier side first, so a race plays the
        // same whatever order the broad phase found its pairs in.
        if (entering.Count > 1) entering.Sort(static (x, y) => x.A.ContactOrder != y.A.ContactOrder
            ? x.A.ContactOrder.CompareTo(y.A.ContactOrder) : x.B.ContactOrder.CompareTo(y.B.ContactOrder));
        foreach (var (a, b) in entering)
        {
            Tell(a, b);
            Tell(b, a);
        }
        entering.Clear();
    }

    // A contact nothing would act on is not worked out (a rider's side volume over a track piece or
    // the valley, most pairs of a race). Once a side would act, the pair starts from what it is
    // then: a touch already under way is not told as new. Beyond objects without any behaviour,
    // this is only asked where the exact test walks a mesh; two boxes are quicker tested than asked.
    private static bool NoOneHears(Collider a, Collider b)
    {
        if (a.SceneObject.BehaviourCount == 0 && b.SceneObject.BehaviourCount == 0) return true;
        return (a is MeshCollider || b is MeshCollider) && !Hears(a, b) && !Hears(b, a);
    }

    // Whether telling self of other could do anything: a behaviour that has not started yet (a
    // contact starts it), or one with its own OnTriggerEnter that is not limited to another tag.
    private static bool Hears(Collider self, Collider other)
    {
        if (self.SceneObject.BehaviourCount == 0) return false;
        var list = self.SceneObject.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            if (!b.Started) return true;
            if (b.HandlesContacts && (b.ContactTag is not { } tag || other.SceneObject.Tag == tag)) return true;
        }
        return false;
    }

    private struct PairState
    {
        public int StampLo, StampHi, Witness;
        public bool Touching, Unheard;
    }

    private int GatherProxies()
    {
        if (proxies.Length < colliders.Count)
        {
            int size = Math.Max(colliders.Count, proxies.Length * 2);
            proxies = new BroadphaseProxy[size];
            proxyOwners = new Collider[size];
        }
        BucketNewColliders();
        int n = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.TakesPart) continue;
            int layer = LayerOf(c);
            MoveToBucket(c, layer);
            proxies[n] = new BroadphaseProxy { Bounds = c.Bounds, Layer = layer, IsTrigger = c.IsTrigger };
            proxyOwners[n++] = c;
        }
        return n;
    }

    // An object never touches itself, nor do the colliders of one body.
    private bool SameBody(Collider a, Collider b)
    {
        if (ReferenceEquals(a.Transform, b.Transform)) return true;
        if (bodyCount == 0) return false;
        int body = a.BodyIdFor(bodyVersion);
        return body != 0 && body == b.BodyIdFor(bodyVersion);
    }

    // Ids of one rider and its volumes are close together, and a long hashes as high ^ low, so the
    // raw pair would pile into a few hash buckets. The finaliser scrambles it one-to-one.
    private static long PairKey(int a, int b)
    {
        ulong x = a < b ? ((ulong)(uint)a << 32) | (uint)b : ((ulong)(uint)b << 32) | (uint)a;
        x ^= x >> 33;
        x *= 0xff51afd7ed558ccdUL;
        x ^= x >> 33;
        x *= 0xc4ceb9fe1a85ec53UL;
        x ^= x >> 33;
        return (long)x;
    }

    /// <summary>
    /// Calls every enabled behaviour on the collider's object with the other collider. A behaviour
    /// made this frame gets its start-up step first, so a contact never reaches one before Start.
    /// </summary>
    private void Tell(Collider self, Collider other)
    {
        // An earlier handler of this pass may have switched this side off.
        if (!self.TakesPart) return;
        listeners.Clear();
        foreach (var c in self.SceneObject.ComponentList)
            if (c is Behaviour b && b.IsActiveAndEnabled) listeners.Add(b);
        foreach (var b in listeners)
        {
            if (!b.IsActiveAndEnabled) continue;
            try
            {
                if (!b.Started) b.CallStart();
                if (b.IsActiveAndEnabled) b.CallTriggerEnter(other);
            }
            catch (Exception e)
            {
                Debug.LogError($"OnTriggerEnter of {b} failed: {e}");
            }
        }
        listeners.Clear();
    }
}
