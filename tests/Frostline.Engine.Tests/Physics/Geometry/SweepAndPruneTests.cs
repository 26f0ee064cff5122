/*
 * Checks the sweep-and-prune broadphase against a quadratic reference: seeded random boxes go
 * through both, and the two sets of pairs must be equal. The reference holds the pair rule, which
 * is that at least one side is a trigger, the two layers collide and the bounds overlap. Pairs are
 * indices into the proxy array.
 */
using System.Numerics;

namespace Frostline.Engine.Tests.Physics.Geometry;

public class SweepAndPruneTests
{
    [Theory]
    [InlineData(1, 30f, 4f, 30f)]     // spread on every axis
    [InlineData(2, 4f, 2f, 400f)]     // a long track along Z
    [InlineData(3, 1f, 1f, 1f)]       // everything piled together
    public void FindsExactlyThePairsABruteForceCheckFinds(int seed, float sx, float sy, float sz)
    {
        var r = new Random(seed);
        var layers = new LayerCollisionMatrix();
        layers.Ignore(3, 4, true);
        var proxies = new BroadphaseProxy[400];
        for (int i = 0; i < proxies.Length; i++)
        {
            var c = ShapeSamples.Point(r, 1f) * new Vector3(sx, sy, sz);
            proxies[i] = new BroadphaseProxy
            {
                Bounds = Aabb.FromCenterExtents(c, new Vector3(0.2f) + Vector3.Abs(ShapeSamples.Point(r, 1.5f))),
                Layer = r.Next(2, 6),
                IsTrigger = r.Next(3) == 0,
            };
        }

        var expected = new HashSet<(int, int)>();
        for (int i = 0; i < proxies.Length; i++)
            for (int j = i + 1; j < proxies.Length; j++)
            {
                var (a, b) = (proxies[i], proxies[j]);
                if ((a.IsTrigger || b.IsTrigger) && layers.Collides(a.Layer, b.Layer) && a.Bounds.Overlaps(b.Bounds))
                    expected.Add((i, j));
            }

        var pairs = new List<(int A, int B)>();
        new SweepAndPrune().FindPairs(proxies, layers, pairs);
        Assert.Equal(pairs.Count, pairs.Distinct().Count());
        // Both sides are sorted, so FindPairs may emit pairs in any order, but the lower index has
        // to be A to equal the reference's (i, j).
        Assert.Equal(expected.OrderBy(p => p), pairs.Select(p => (p.A, p.B)).OrderBy(p => p));
        // Without this, a spread that gave no overlaps would pass with two empty sets.
        Assert.NotEmpty(expected);
    }
}
