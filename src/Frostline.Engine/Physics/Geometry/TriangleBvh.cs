using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Bounding-volume tree over the triangles of a mesh, in the mesh's own space. Built top-down:
/// each node splits its triangles at the median centroid along the longest axis of their
/// centroids, so the tree is balanced (depth about log2(n / LeafSize)) whatever the mesh shape.
/// Nodes live in one array, a node's left child right after it.
/// </summary>
internal sealed partial class TriangleBvh
{
    private const int LeafSize = 4;

    private struct Node
    {
        public Aabb Bounds;
        public int Start;   // leaf: first entry in order
        public int Count;   // leaf: triangle count; 0 for an inner node
        public int Right;   // inner node: index of the right child
    }

    private readonly Vector3[] vertices;
    private readonly int[] indices;
    private readonly int[] order;
    private readonly Node[] nodes;
    private int nodeCount;
    private int depth;

    public TriangleBvh(Vector3[] vertices, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0) throw new ArgumentException("Index count must be a multiple of 3.", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Index {i} is outside the {vertices.Length} vertices.", nameof(indices));

        this.vertices = (Vector3[])vertices.Clone();
        this.indices = (int[])indices.Clone();
        int n = indices.Length / 3;
        order = new int[n];
        for (int i = 0; i < n; i++) order[i] = i;
        nodes = new Node[Math.Max(1, 2 * n - 1)];
        if (n == 0) return;

        var centroids = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            GetTriangle(i, out var a, out var b, out var c);
            centroids[i] = (a + b + c) / 3f;
        }
        Build(0, n, centroids, new float[n], 1);
    }

    public int TriangleCount => order.Length;

    /// <summary>Whether this tree was built from exactly these vertices and indices, bit for bit.</summary>
    public bool BuiltFrom(Vector3[] vertices, int[] indices) =>
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(vertices.AsSpan()).SequenceEqual(System.Runtime.InteropServices.MemoryMarshal.AsBytes(this.vertices.AsSpan()))
        && indices.AsSpan().SequenceEqual(this.indices);

    /// <summary>Depth of the deepest leaf (1 for a single node), for traversal stacks.</summary>
    public int Depth => depth;

    public Aabb Bounds => nodeCount == 0 ? default : nodes[0].Bounds;

    public void GetTriangle(int triangle, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        int k = triangle * 3;
        a = vertices[indices[k]];
        b = vertices[indices[k + 1]];
        c = vertices[indices[k + 2]];
    }

    private int Build(int start, int count, Vector3[] centroids, float[] keys, int level)
    {
        int index = nodeCount++;
        depth = Math.Max(depth, level);
        GetTriangle(order[start], out var a0, out var b0, out var c0);
        var bounds = Triangle.Bounds(a0, b0, c0);
        var cmin = centroids[order[start]];
        var cmax = cmin;
        for (int i = start + 1; i < start + count; i++)
        {
            GetTriangle(order[i], out var a, out var b, out var c);
            bounds = bounds.Union(Triangle.Bounds(a, b, c));
            cmin = Vector3.Min(cmin, centroids[order[i]]);
            cmax = Vector3.Max(cmax, centroids[order[i]]);
        }

        var spread = cmax - cmin;
        int axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        float axisSpread = axis == 0 ? spread.X : axis == 1 ? spread.Y : spread.Z;
        if (count <= LeafSize || axisSpread <= 0f)
        {
            // All centroids coincide when the spread is zero; no split would separate them.
            nodes[index] = new Node { Bounds = bounds, Start = start, Count = count };
            return index;
        }

        for (int i = start; i < start + count; i++)
        {
            var c = centroids[order[i]];
            keys[i] = axis == 0 ? c.X : axis == 1 ? c.Y : c.Z;
        }
        Array.Sort(keys, order, start, count);

        int half = count / 2;
        Build(start, half, centroids, keys, level + 1);
        int right = Build(start + half, count - half, centroids, keys, level + 1);
        nodes[index] = new Node { Bounds = bounds, Right = right };
        return index;
    }
}
