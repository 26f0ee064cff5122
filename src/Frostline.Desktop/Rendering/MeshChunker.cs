namespace Frostline.Desktop.Rendering;

/// <summary>One piece of a mesh: which source vertices it uses and its triangles in 16-bit local indices.</summary>
public sealed record MeshChunk(int[] SourceVertices, ushort[] Indices);

/// <summary>
/// Cuts a triangle list into pieces that fit 16-bit indices and are small enough to cull one by one.
/// Triangles stay in their original order: generated track and terrain meshes are laid out along
/// their length, so consecutive triangles are near each other and each piece is compact.
/// </summary>
public static class MeshChunker
{
    public const int MaxVertices = 65535;

    public static List<MeshChunk> Split(ReadOnlySpan<int> indices, int vertexCount, int maxTriangles, int maxVertices = MaxVertices)
    {
        if (maxTriangles < 1 || maxVertices < 3)
            throw new ArgumentOutOfRangeException(nameof(maxTriangles));
        var chunks = new List<MeshChunk>();
        var local = new int[vertexCount];
        Array.Fill(local, -1);
        var sources = new List<int>();
        var tris = new List<ushort>();

        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            if ((uint)indices[t] >= (uint)vertexCount || (uint)indices[t + 1] >= (uint)vertexCount
                || (uint)indices[t + 2] >= (uint)vertexCount)
                continue; // a broken triangle is dropped rather than crashing the frame
            int fresh = 0;
            for (int k = 0; k < 3; k++)
                if (local[indices[t + k]] < 0) fresh++;
            if (tris.Count / 3 >= maxTriangles || sources.Count + fresh > maxVertices)
                Flush();
            for (int k = 0; k < 3; k++)
            {
                int v = indices[t + k];
                if (local[v] < 0)
                {
                    local[v] = sources.Count;
                    sources.Add(v);
                }
                tris.Add((ushort)local[v]);
            }
        }
        Flush();
        return chunks;

        void Flush()
        {
            if (tris.Count == 0) return;
            foreach (int v in sources) local[v] = -1;
            chunks.Add(new MeshChunk(sources.ToArray(), tris.ToArray()));
            sources.Clear();
            tris.Clear();
        }
    }
}
