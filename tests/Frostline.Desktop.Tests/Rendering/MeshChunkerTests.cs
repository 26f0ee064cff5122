/*
 * Splits generated triangle strips into pieces and puts them back together, to show that triangle
 * order survives while each piece stays within its triangle and vertex budgets.
 */
using Frostline.Desktop.Rendering;

namespace Frostline.Desktop.Tests.Rendering;

public class MeshChunkerTests
{
    // A strip of quads: 2 triangles and 2 new vertices per quad, like a generated track.
    static int[] Strip(int quads, out int vertexCount)
    {
        vertexCount = (quads + 1) * 2;
        var idx = new List<int>();
        for (int q = 0; q < quads; q++)
        {
            int a = q * 2;
            // Quad 0 gives 0, 2, 1 and 1, 2, 3; quad 1 starts at vertex 2, so neighbours share an
            // edge.
            idx.AddRange([a, a + 2, a + 1, a + 1, a + 2, a + 3]);
        }
        return idx.ToArray();
    }

    static List<int> Rebuild(List<MeshChunk> chunks)
    {
        var tris = new List<int>();
        // Indices in a piece are local to it; SourceVertices leads back to the mesh's own
        // numbering.
        foreach (var c in chunks)
            foreach (var i in c.Indices) tris.Add(c.SourceVertices[i]);
        return tris;
    }

    [Theory]
    [InlineData(10, 1000, 65535, 1)]
    [InlineData(1000, 300, 65535, 7)]     // triangle budget decides
    [InlineData(1000, 100000, 402, 5)]    // vertex budget decides: 200 quads of a strip need 402 vertices
    [InlineData(40000, int.MaxValue, 65535, 2)] // 80k vertices cannot fit 16-bit indices in one piece
    public void PiecesKeepEveryTriangleWithinTheirBudgets(int quads, int maxTris, int maxVerts, int expectedPieces)
    {
        var idx = Strip(quads, out int n);
        var chunks = MeshChunker.Split(idx, n, maxTris, maxVerts);
        Assert.Equal(expectedPieces, chunks.Count);
        Assert.Equal(idx, Rebuild(chunks));
        Assert.All(chunks, c =>
        {
            Assert.True(c.Indices.Length / 3 <= maxTris);
            Assert.True(c.SourceVertices.Length <= Math.Min(maxVerts, MeshChunker.MaxVertices));
            // A vertex shared by several triangles is stored once per piece, otherwise the vertex
            // budget would fill too early.
            Assert.Equal(c.SourceVertices.Length, c.SourceVertices.Distinct().Count());
        });
    }

    [Fact]
    public void TrianglesWithIndicesOutsideTheMeshAreDropped()
    {
        // With four vertices the valid indices are 0 to 3, so only the middle triangle, which uses
        // 7, goes.
        int[] idx = [0, 1, 2, 0, 2, 7, 1, 2, 3];
        var chunks = MeshChunker.Split(idx, 4, 100);
        Assert.Equal([0, 1, 2, 1, 2, 3], Rebuild(chunks));
    }
}
