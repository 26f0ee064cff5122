using System.Numerics;

namespace Frostline.Game.Content;

/// <summary>
/// The last out-of-bounds ground, for a rider that sails over the valley walls: a base slab well
/// under the whole level reaching far past it, and standing on it one column per grid cell around
/// the level. A column whose cell has ground within <see cref="Margin"/> tops out
/// <see cref="Depth"/> under the lowest of that ground, so nobody riding or flying over the track
/// can touch it. A cell further out holds no rider (one over it would be more than the margin from
/// any ground), so its column tops out <see cref="Depth"/> under the lowest ground within the margin
/// of the cell's nearest ground point: it follows the nearest part of the level, not stretches far
/// down the hill that a wider ring around a far cell would take in. Either way a fall off a high
/// stretch ends soon.
/// </summary>
public static class CatchFloor
{
    public const float Cell = 400f;
    public const float Margin = 120f;
    public const float Depth = 40f;

    /// <summary>Cells up to this far from the level's ground get a column; past them only the slab.</summary>
    public const float Cover = 800f;

    /// <summary>How far past the level, every way, the base slab reaches.</summary>
    public const float Reach = 3000f;

    public const float BaseThickness = 200f;

    /// <summary>The trigger boxes, as (min, max) corners, for a level whose ground passes through <paramref name="ground"/>.</summary>
    public static List<(Vector3 Min, Vector3 Max)> Boxes(IReadOnlyList<Vector3> ground)
    {
        if (ground.Count == 0) throw new ArgumentException("The level has no ground.", nameof(ground));
        var points = ground as Vector3[] ?? ground.ToArray();
        var lo = points[0];
        var hi = points[0];
        foreach (var p in points)
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        float baseTop = lo.Y - Depth;
        var boxes = new List<(Vector3, Vector3)>
        {
            (new Vector3(lo.X - Reach, baseTop - BaseThickness, lo.Z - Reach), new Vector3(hi.X + Reach, baseTop, hi.Z + Reach)),
        };

        float x0 = lo.X - Cover, z0 = lo.Z - Cover;
        int nx = (int)MathF.Ceiling((hi.X + Cover - x0) / Cell), nz = (int)MathF.Ceiling((hi.Z + Cover - z0) / Cell);
        var grid = new PointGrid(points, x0, z0, nx, nz);
        var nearest = new List<Vector2>();
        for (int i = 0; i < nx; i++)
            for (int k = 0; k < nz; k++)
            {
                var min = new Vector2(x0 + i * Cell, z0 + k * Cell);
                var max = min + new Vector2(Cell);
                float near = grid.Nearest(i, k, Cover, min, max, nearest);
                if (near > Cover) continue;
                float top;
                if (near <= Margin) top = grid.Lowest(near + Margin, min, max) - Depth;
                else
                {
                    // Every point tied for nearest counts, so the answer does not hang on the order of the points.
                    top = float.PositiveInfinity;
                    foreach (var q in nearest) top = MathF.Min(top, grid.Lowest(Margin, q, q));
                    top -= Depth;
                }
                // As low as the slab: the slab is enough.
                if (top - baseTop < 1f) continue;
                // Columns stand on the slab, so a fall that slips between two of them still ends.
                boxes.Add((new Vector3(min.X, baseTop - 1f, min.Y), new Vector3(max.X, top, max.Y)));
            }
        return boxes;
    }

    /// <summary>
    /// The ground points sorted by column cell, so that a cell looks only at the points that can be
    /// within reach of it. A minimum does not depend on the order it is taken in, so each answer is
    /// the one a walk over every point gives; the walk made a level's first build slow.
    /// </summary>
    private sealed class PointGrid
    {
        private readonly Vector3[] sorted;
        private readonly int[] start;
        private readonly int nx, nz;
        private readonly float x0, z0;

        public PointGrid(Vector3[] points, float x0, float z0, int nx, int nz)
        {
            this.nx = nx;
            this.nz = nz;
            this.x0 = x0;
            this.z0 = z0;
            var cellOf = new int[points.Length];
            start = new int[nx * nz + 1];
            for (int p = 0; p < points.Length; p++)
            {
                cellOf[p] = Index(points[p].X, x0, nx) * nz + Index(points[p].Z, z0, nz);
                start[cellOf[p] + 1]++;
            }
            for (int c = 0; c < nx * nz; c++) start[c + 1] += start[c];
            var fill = start[..^1];
            sorted = new Vector3[points.Length];
            for (int p = 0; p < points.Length; p++) sorted[fill[cellOf[p]]++] = points[p];
        }

        /// <summary>
        /// The ground distance from the cell to its nearest point when that is within <paramref name="reach"/>; more
        /// otherwise. <paramref name="at"/> gets where the points at that distance stand, unless one lies in the cell.
        /// </summary>
        public float Nearest(int i, int k, float reach, Vector2 min, Vector2 max, List<Vector2> at)
        {
            at.Clear();
            // Most cells near the level hold ground themselves, and nothing is nearer than inside.
            float best = float.PositiveInfinity;
            for (int p = start[i * nz + k]; p < start[i * nz + k + 1]; p++) best = MathF.Min(best, Distance(sorted[p], min, max));
            if (best == 0f) return 0f;
            var (i0, i1, k0, k1) = Around(min, max, reach);
            for (int a = i0; a <= i1; a++)
                for (int p = start[a * nz + k0]; p < start[a * nz + k1 + 1]; p++)
                {
                    float d = Distance(sorted[p], min, max);
                    if (d > best) continue;
                    if (d < best)
                    {
                        best = d;
                        at.Clear();
                    }
                    at.Add(new Vector2(sorted[p].X, sorted[p].Z));
                }
            return best;
        }

        /// <summary>The height of the lowest point within <paramref name="within"/> of the rectangle (a point when the corners meet).</summary>
        public float Lowest(float within, Vector2 min, Vector2 max)
        {
            var (i0, i1, k0, k1) = Around(min, max, within);
            float y = float.PositiveInfinity;
            for (int a = i0; a <= i1; a++)
                for (int p = start[a * nz + k0]; p < start[a * nz + k1 + 1]; p++)
                    if (sorted[p].Y < y && Distance(sorted[p], min, max) <= within) y = sorted[p].Y;
            return y;
        }

        // The cells a point within `reach` of the rectangle can lie in; the extra unit covers the
        // rounding of the distance and of the cell edges.
        private (int I0, int I1, int K0, int K1) Around(Vector2 min, Vector2 max, float reach) =>
            (Index(min.X - reach - 1f, x0, nx), Index(max.X + reach + 1f, x0, nx), Index(min.Y - reach - 1f, z0, nz), Index(max.Y + reach + 1f, z0, nz));

        // The column cell a coordinate falls in along one axis of the grid.
        private static int Index(float v, float v0, int n) => Math.Clamp((int)MathF.Floor((v - v0) / Cell), 0, n - 1);
    }

    private static float Distance(Vector3 p, Vector2 min, Vector2 max)
    {
        var q = new Vector2(p.X, p.Z);
        return Vector2.Distance(q, Vector2.Clamp(q, min, max));
    }
}
