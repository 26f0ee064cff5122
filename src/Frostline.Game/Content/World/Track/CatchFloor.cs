using System.Numerics;

namespace Frostline.Game.Content;

/// <summary>
/// The last out-of-bounds ground, for a rider that sails over the valley walls: a base slab well
/// under the whole level reaching far past it, and standing on it one column per grid cell around
/// the level. A column whose cell has ground within <see cref="Margin"/> tops out
/// <see cref="Depth"/> under the lowest of that ground, so nobody riding or flying over the track
/// can touch it; a cell further out holds no rider, so its column follows the lowest ground near
/// the nearest part of the level. Either way a fall off a high stretch ends soon.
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
        // Every cell walks all the ground points twice: an array walks them without an enumerator.
        var points = ground as Vector3[] ?? ground.ToArray();
        var lo = ground[0];
        var hi = ground[0];
        foreach (var p in ground)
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
        for (int i = 0; i < nx; i++)
            for (int k = 0; k < nz; k++)
            {
                var min = new Vector2(x0 + i * Cell, z0 + k * Cell);
                var max = min + new Vector2(Cell);
                float near = Nearest(points, min, max);
                if (near > Cover) continue;
                float top = Lowest(points, min, max, MathF.Max(near, 0f) + Margin) - Depth;
                // As low as the slab: the slab is enough.
                if (top - baseTop < 1f) continue;
                // Columns stand on the slab, so a fall that slips between two of them still ends.
                boxes.Add((new Vector3(min.X, baseTop - 1f, min.Y), new Vector3(max.X, top, max.Y)));
            }
        return boxes;
    }

    // Ground distance from the cell to its nearest ground point (0 inside the cell).
    private static float Nearest(Vector3[] ground, Vector2 min, Vector2 max)
    {
        float best = float.PositiveInfinity;
        foreach (var p in ground) best = MathF.Min(best, Distance(p, min, max));
        return best;
    }

    private static float Lowest(Vector3[] ground, Vector2 min, Vector2 max, float within)
    {
        float y = float.PositiveInfinity;
        foreach (var p in ground)
            if (p.Y < y && Distance(p, min, max) <= within) y = p.Y;
        return y;
    }

    private static float Distance(Vector3 p, Vector2 min, Vector2 max)
    {
        var q = new Vector2(p.X, p.Z);
        return Vector2.Distance(q, Vector2.Clamp(q, min, max));
    }
}
