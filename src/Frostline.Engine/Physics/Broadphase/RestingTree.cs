using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// The colliders at rest (track pieces, valley, scenery): a box tree built when some come to rest,
/// which each moving collider asks for the boxes it overlaps. A collider that moves again is only
/// marked gone; the tree is built afresh at the next arrival, or once the gone outnumber the rest.
/// Each node keeps the layers below it, and those of its triggers, so a moving box that is no
/// trigger skips every subtree without one, and a ray that skips triggers every subtree of triggers
/// alone. Buffers grow once and are reused.
/// </summary>
internal sealed class RestingTree
{
    private const int LeafSize = 4;

    private Collider?[] owners = new Collider?[64];
    private Aabb[] boxes = new Aabb[64];
    private uint[] layerBits = new uint[64];
    private bool[] triggers = new bool[64];
    private int count;

    private Node[] nodes = new Node[32];
    private int nodeCount;
    private int[] items = new int[64];
    private float[] keys = new float[64];
    private readonly List<Collider> arriving = new();

    private struct Node
    {
        public Aabb Bounds;
        // A leaf holds Count items from First; an inner node's children are First and First + 1.
        public int First, Count;
        public uint Layers, TriggerLayers, SolidLayers;
    }

    /// <summary>Colliders at rest now, not counting those marked gone.</summary>
    public int Live { get; private set; }

    /// <summary>Times the tree was built (for tests and diagnostics).</summary>
    public int Builds { get; private set; }

    public int Gone => count - Live;

    public Collider? Owner(int slot) => owners[slot];

    /// <summary>Slots in use, gone ones included (their owner reads null).</summary>
    public int SlotCount => count;

    /// <summary>Joins at the next <see cref="Rebuild"/>; until then the collider still moves.</summary>
    public void Arrive(Collider c) => arriving.Add(c);

    public bool HasArrivals => arriving.Count > 0;

    public void Leave(Collider c)
    {
        owners[c.RestSlot] = null;
        c.RestSlot = -1;
        Live--;
    }

    /// <summary>Drops the gone, takes in the arrivals (with their bounds now) and builds the tree.</summary>
    public void Rebuild()
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var c = owners[i];
            if (c is null) continue;
            owners[n] = c;
            boxes[n] = boxes[i];
            layerBits[n] = layerBits[i];
            triggers[n] = triggers[i];
            c.RestSlot = n++;
        }
        Grow(n + arriving.Count);
        foreach (var c in arriving)
        {
            owners[n] = c;
            boxes[n] = c.Bounds;
            layerBits[n] = 1u << (c.SceneObject.Layer & 31);
            triggers[n] = c.IsTrigger;
            c.RestSlot = n++;
        }
        arriving.Clear();
        Array.Clear(owners, n, count > n ? count - n : 0);
        count = Live = n;
        Builds++;

        for (int i = 0; i < n; i++) items[i] = i;
        nodeCount = 0;
        if (nodes.Length < 2 * n + 1) nodes = new Node[2 * n + 1];
        if (n > 0) Build(NewNode(), 0, n);
    }

    /// <summary>Marks every resting collider gone (they move again); the caller tells them.</summary>
    public void Clear()
    {
        Array.Clear(owners, 0, count);
        count = Live = nodeCount = 0;
        arriving.Clear();
    }

    /// <summary>
    /// Slots of the live resting colliders whose boxes overlap <paramref name="box"/>, whose layer is
    /// in <paramref name="layers"/>, and which are triggers unless <paramref name="anyKind"/>.
    /// </summary>
    public void Query(in Aabb box, uint layers, bool anyKind, List<int> hits)
    {
        var test = new BoxTest { Box = box, Layers = layers, AnyKind = anyKind };
        Walk(ref test, hits);
    }

    /// <summary>
    /// Slots of the live resting colliders on <paramref name="layers"/> (triggers only with
    /// <paramref name="withTriggers"/>) whose boxes the ray enters within <paramref name="maxT"/>;
    /// the ray's direction is unit and <paramref name="inv"/> its reciprocals.
    /// </summary>
    public void QueryRay(Vector3 origin, Vector3 dir, Vector3 inv, float maxT, uint layers, bool withTriggers, List<int> hits)
    {
        var test = new RayTest { Origin = origin, Dir = dir, Inv = inv, MaxT = maxT, Layers = layers, WithTriggers = withTriggers };
        Walk(ref test, hits);
    }

    // What a walk asks of a node's bounds and of a live item's box; a struct, so each query's walk
    // is compiled for its own test with nothing called through an interface.
    private interface IWalkTest
    {
        bool Node(in Node node);
        bool Item(RestingTree tree, int slot);
    }

    private struct BoxTest : IWalkTest
    {
        public Aabb Box;
        public uint Layers;
        public bool AnyKind;

        public readonly bool Node(in Node node) =>
            ((AnyKind ? node.Layers : node.TriggerLayers) & Layers) != 0 && node.Bounds.Overlaps(Box);

        public readonly bool Item(RestingTree tree, int s) =>
            (tree.layerBits[s] & Layers) != 0 && (AnyKind || tree.triggers[s]) && tree.boxes[s].Overlaps(Box);
    }

    private struct RayTest : IWalkTest
    {
        public Vector3 Origin, Dir, Inv;
        public float MaxT;
        public uint Layers;
        public bool WithTriggers;

        public readonly bool Node(in Node node) =>
            ((WithTriggers ? node.Layers : node.SolidLayers) & Layers) != 0 && node.Bounds.IntersectRay(Origin, Dir, Inv, MaxT);

        public readonly bool Item(RestingTree tree, int s) =>
            (tree.layerBits[s] & Layers) != 0 && (WithTriggers || !tree.triggers[s]) && tree.boxes[s].IntersectRay(Origin, Dir, Inv, MaxT);
    }

    private void Walk<T>(ref T test, List<int> hits) where T : struct, IWalkTest
    {
        hits.Clear();
        if (nodeCount == 0) return;
        Span<int> stack = stackalloc int[64];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref readonly var node = ref nodes[stack[--top]];
            if (!test.Node(in node)) continue;
            if (node.Count == 0)
            {
                stack[top++] = node.First;
                stack[top++] = node.First + 1;
                continue;
            }
            for (int k = node.First; k < node.First + node.Count; k++)
            {
                int s = items[k];
                if (owners[s] is not null && test.Item(this, s)) hits.Add(s);
            }
        }
    }

    /// <summary>Whether one hit of a wider query passes the test <see cref="Query"/> makes, for this box, layers and kind.</summary>
    public bool Matches(int slot, in Aabb box, uint layers, bool anyKind) =>
        owners[slot] is not null && new BoxTest { Box = box, Layers = layers, AnyKind = anyKind }.Item(this, slot);

    private int NewNode() => nodeCount++;

    // Splits at the median centre along the widest spread of centres; a balanced tree of n items
    // is about log2(n / 4) deep, far inside the query stack.
    private void Build(int index, int first, int n)
    {
        var bounds = boxes[items[first]];
        uint all = 0, trig = 0, solid = 0;
        var lo = bounds.Center;
        var hi = lo;
        for (int k = first; k < first + n; k++)
        {
            int s = items[k];
            bounds = bounds.Union(boxes[s]);
            all |= layerBits[s];
            if (triggers[s]) trig |= layerBits[s];
            else solid |= layerBits[s];
            var c = boxes[s].Center;
            lo = Vector3.Min(lo, c);
            hi = Vector3.Max(hi, c);
        }
        nodes[index] = new Node { Bounds = bounds, First = first, Count = n, Layers = all, TriggerLayers = trig, SolidLayers = solid };
        if (n <= LeafSize) return;

        var spread = hi - lo;
        int axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        for (int k = first; k < first + n; k++)
        {
            var c = boxes[items[k]].Center;
            keys[k] = axis == 0 ? c.X : axis == 1 ? c.Y : c.Z;
        }
        Array.Sort(keys, items, first, n);
        int left = NewNode();
        NewNode();
        nodes[index].First = left;
        nodes[index].Count = 0;
        int half = n / 2;
        Build(left, first, half);
        Build(left + 1, first + half, n - half);
    }

    private void Grow(int size)
    {
        if (owners.Length >= size) return;
        int s = Math.Max(size, owners.Length * 2);
        Array.Resize(ref owners, s);
        Array.Resize(ref boxes, s);
        Array.Resize(ref layerBits, s);
        Array.Resize(ref triggers, s);
        items = new int[s];
        keys = new float[s];
    }
}
