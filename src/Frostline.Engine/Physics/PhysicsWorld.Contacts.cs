using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Frostline.Engine;

public sealed partial class PhysicsWorld
{
    private readonly SweepAndPrune sweep = new();
    private readonly List<(int A, int B)> candidates = new();
    private readonly List<int> restingHits = new();
    private readonly List<(Collider A, Collider B)> entering = new();
    private readonly List<Behaviour> listeners = new();
    private BroadphaseProxy[] proxies = new BroadphaseProxy[64];
    private Collider[] proxyOwners = new Collider[64];
    // Every pair the broad phase offered, with what the exact test said and the shape stamps it
    // saw: a pair whose shapes did not change keeps its answer without a new test. The table lives
    // from step to step; a pair with a moving side is dropped the first step it is not offered,
    // a pair of two resting sides stays until one of them wakes.
    private readonly Dictionary<long, int> pairSlots = new();
    private PairState[] pairStates = new PairState[64];
    private readonly Stack<int> freePairSlots = new();
    private readonly List<int> movingPairs = new();
    private readonly List<int> restingPairs = new();
    private int touchingCount;
    private int stepNumber;

    /// <summary>Pairs overlapping after the last contact pass, of those with a behaviour on a side (for tests and diagnostics).</summary>
    public int TouchingPairCount => touchingCount;

    /// <summary>
    /// The contact pass of one fixed step: find every overlapping pair with a trigger on at least
    /// one side, then tell both sides of each pair that was not overlapping last pass. A pair that
    /// stays overlapping is told once; after it separates it can be told again. Only the moving
    /// colliders are gathered and swept; each also asks the tree of those at rest.
    /// </summary>
    internal void Step()
    {
        stepNumber++;
        BucketNewColliders();
        CheckRestingStillHold();
        int n = GatherMovers();
        sweep.FindPairs(proxies.AsSpan(0, n), layers, candidates);

        entering.Clear();
        foreach (var (ia, ib) in candidates) Offer(proxyOwners[ia], proxyOwners[ib]);
        AskRestingTree(n);
        touchingCount = SettleMovingPairs() + AskRestingPairs();
        BringToRest(n);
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

    // The colliders of one body are gathered side by side (they joined together) and stand close
    // together: the tree is asked once for the box around them all, and each then takes the hits
    // that pass its own test.
    private void AskRestingTree(int n)
    {
        for (int i = 0; i < n;)
        {
            int body = bodyCount == 0 ? 0 : proxyOwners[i].BodyIdFor(bodyVersion);
            var box = proxies[i].Bounds;
            uint mask = layers.Mask(proxies[i].Layer);
            bool anyKind = proxies[i].IsTrigger;
            int end = i + 1;
            if (body != 0)
            {
                for (; end < n && proxyOwners[end].BodyIdFor(bodyVersion) == body; end++)
                {
                    box = box.Union(proxies[end].Bounds);
                    mask |= layers.Mask(proxies[end].Layer);
                    anyKind |= proxies[end].IsTrigger;
                }
            }
            resting.Query(box, mask, anyKind, restingHits);
            for (int k = i; k < end && restingHits.Count > 0; k++)
            {
                ref readonly var p = ref proxies[k];
                uint own = layers.Mask(p.Layer);
                foreach (int slot in restingHits)
                    if (resting.Matches(slot, p.Bounds, own, p.IsTrigger)) Offer(proxyOwners[k], resting.Owner(slot)!);
            }
            i = end;
        }
    }

    // One pair the broad phase found this step, with a moving side.
    private void Offer(Collider a, Collider b)
    {
        if (SameBody(a, b)) return;
        // Stamps in id order, so the pair reads the same whichever side was found first.
        var (lo, hi) = a.InstanceId < b.InstanceId ? (a, b) : (b, a);
        long key = PairKey(lo.InstanceId, hi.InstanceId);
        ref int slot = ref CollectionsMarshal.GetValueRefOrAddDefault(pairSlots, key, out bool known);
        if (!known)
        {
            slot = NewPairSlot();
            pairStates[slot] = new PairState { Key = key, Lo = lo, Hi = hi, Witness = -1, InList = movingPairs.Count };
            movingPairs.Add(slot);
        }
        ref var state = ref pairStates[slot];
        state.Seen = stepNumber;
        Decide(ref state, known);
    }

    // What the pair is this step, from what it was: the one rule for every pair, moving or not.
    private void Decide(ref PairState state, bool known)
    {
        bool wasTouching = known && state.Touching;
        bool wasUnheard = known && state.Unheard;
        int stampLo = state.Lo.ShapeStamp, stampHi = state.Hi.ShapeStamp;
        bool same = known && !wasUnheard && state.StampLo == stampLo && state.StampHi == stampHi;
        state.StampLo = stampLo;
        state.StampHi = stampHi;
        state.Unheard = false;
        if (same) return;
        if (NoOneHears(state.Lo, state.Hi))
        {
            state.Unheard = true;
            state.Touching = false;
            return;
        }
        state.Touching = Narrowphase.Overlap(state.Lo, state.Hi, ref state.Witness);
        if (state.Touching && (!known || (!wasTouching && !wasUnheard)))
            entering.Add(state.Lo.ContactOrder < state.Hi.ContactOrder ? (state.Lo, state.Hi) : (state.Hi, state.Lo));
    }

    // Pairs with a moving side that were not offered this step (separated, disabled, destroyed)
    // drop out; returns how many of the rest touch.
    private int SettleMovingPairs()
    {
        int touching = 0;
        for (int i = 0; i < movingPairs.Count; i++)
        {
            int slot = movingPairs[i];
            ref var state = ref pairStates[slot];
            if (state.Seen == stepNumber)
            {
                if (state.Touching) touching++;
                continue;
            }
            pairSlots.Remove(state.Key);
            ReleasePairSlot(slot);
            RemovePairAt(movingPairs, i--);
        }
        return touching;
    }

    // Two resting sides keep their shapes, so a pair that was heard keeps its answer; one nobody
    // would act on is asked again each step, as any pair is, since a behaviour may arrive.
    private int AskRestingPairs()
    {
        int touching = 0;
        foreach (int slot in restingPairs)
        {
            ref var state = ref pairStates[slot];
            if (state.Unheard) Decide(ref state, known: true);
            if (state.Touching) touching++;
        }
        return touching;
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
            if (!list[i].IsBehaviour) continue;
            var b = Unsafe.As<Behaviour>(list[i]);
            if (!b.IsActiveAndEnabled) continue;
            if (!b.Started) return true;
            if (b.HandlesContacts && (b.ContactTag is not { } tag || other.SceneObject.Tag == tag)) return true;
        }
        return false;
    }

    private struct PairState
    {
        public long Key;
        public Collider Lo, Hi;
        public int StampLo, StampHi, Witness, Seen;
        // Place in the moving or the resting list of pairs.
        public int InList;
        public bool Touching, Unheard;
    }

    // A crowded race keeps up to about 6.5 pairs per collider in the table (a thousand riders
    // spread along one track; a hundred 2.6, the usual five 1.3). Room for eight is made as
    // colliders join, which is while a level is built, so the table (and the query lists) do not
    // grow mid-race.
    private const int PairsPerCollider = 8;
    private int pairRoom;

    private void MakePairRoom()
    {
        int want = colliders.Count * PairsPerCollider;
        if (want <= pairRoom) return;
        // In steps of half again, so a level joining collider by collider does not resize each time.
        want = Math.Max(want, pairRoom + pairRoom / 2);
        pairSlots.EnsureCapacity(want);
        if (pairStates.Length < want) Array.Resize(ref pairStates, want);
        freePairSlots.EnsureCapacity(want);
        movingPairs.EnsureCapacity(want);
        candidates.EnsureCapacity(want);
        entering.EnsureCapacity(colliders.Count);
        // A tree query or a ray can answer with every collider there is; grown here, not at the
        // first crowded answer, which may come late in a race.
        int most = want / PairsPerCollider;
        restingHits.EnsureCapacity(most);
        rayRestingHits.EnsureCapacity(most);
        rayCandidates.EnsureCapacity(most);
        pairRoom = want;
    }

    private int NewPairSlot()
    {
        if (freePairSlots.TryPop(out int slot)) return slot;
        slot = pairSlots.Count - 1;
        if (slot >= pairStates.Length) Array.Resize(ref pairStates, pairStates.Length * 2);
        return slot;
    }

    private void ReleasePairSlot(int slot)
    {
        pairStates[slot] = default;
        freePairSlots.Push(slot);
    }

    // Swap-remove from a list of pair slots; the moved pair learns its new place.
    private void RemovePairAt(List<int> list, int index)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            pairStates[list[index]].InList = index;
        }
        list.RemoveAt(last);
    }

    private void MovePair(List<int> from, List<int> to, int index)
    {
        int slot = from[index];
        RemovePairAt(from, index);
        pairStates[slot].InList = to.Count;
        to.Add(slot);
    }

    private int GatherMovers()
    {
        if (proxies.Length < movers.Count)
        {
            int size = Math.Max(movers.Count, proxies.Length * 2);
            proxies = new BroadphaseProxy[size];
            proxyOwners = new Collider[size];
        }
        int n = 0;
        for (int i = 0; i < movers.Count; i++)
        {
            var c = movers[i];
            if (!c.TakesPart)
            {
                c.StillSteps = 0;
                continue;
            }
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
