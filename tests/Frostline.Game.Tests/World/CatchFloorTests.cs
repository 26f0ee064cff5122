using System.Numerics;
using CsCheck;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.WorldContent;

/// <summary>
/// The catch-all out-of-bounds floor: a rider thrown far past the valley walls comes down on a
/// Ground trigger through the real contact pass, and nothing of it rises into where riders ride.
/// </summary>
public class CatchFloorTests
{
    const float Dt = 1f / 60f;

    /// <summary>Notes the out-of-bounds ground a falling body touched.</summary>
    sealed class FloorSeen : Behaviour
    {
        public Ground? ground;

        protected override void OnTriggerEnter(Collider other) => ground ??= other.GetComponent<Ground>();
    }

    /// <summary>A body shaped and tagged like the player's rider, as the contact pass sees it.</summary>
    static FloorSeen Faller(Vector3 at)
    {
        var o = new SceneObject("Faller") { Tag = "Player", Layer = GameLayers.Player };
        o.Transform.Position = at;
        o.AddComponent<Rigidbody>().IsKinematic = true;
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.9f, 1.6f, 1.5f);
        return o.AddComponent<FloorSeen>();
    }

    /// <summary>The shipped levels by index, and past them the longest run straight at the steepest grade a level file may ask for.</summary>
    public static IEnumerable<object[]> Levels() => WorldFixture.LevelIndices().Append([10]);

    static SceneObject Build(int index)
    {
        if (index < LevelCatalog.Layouts.Length) return WorldFixture.BuildLevel(index);
        // Its ground far down the hill must not draw the columns beside the top stretches down with
        // it. Run straight, so no lower stretch comes back past the top ones.
        var longest = LevelCatalog.Layouts[^1];
        var steep = longest with { Name = "Steep", Track = longest.Track.Select(s => s with { Turn = 0f, Grade = 0.5f }).ToArray() };
        return Template.Instantiate(LevelBuilder.CreateTemplate(steep));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_rider_thrown_far_off_either_side_lands_on_out_of_bounds_ground(int index)
    {
        var host = WorldFixture.Host();
        var level = Build(index);
        var spline = WorldFixture.SplineOf(level);
        // Until the race controller places them the track objects all stand at the origin, in
        // thousands of contacts each step; the floor does not need them.
        for (int child = 1; child <= 3; child++) level.Transform.GetChild(child).SceneObject.SetActive(false);
        foreach (double p in new[] { 0.02, 0.3, 0.6, 0.97 })
            foreach (float across in new[] { -400f, -100f, 100f, 400f })
            {
                var s = spline.Evaluate(p);
                var away = Vector3.Normalize(new Vector3(s.Right.X, 0, s.Right.Z)) * MathF.Sign(across);
                var start = s.Position + away * MathF.Abs(across) + Vector3.UnitY * 25f;
                var seen = Faller(start);
                // Still flying outward at the player's flight speed and gravity, as off a ramp gone wrong.
                float v = 0, t = 0;
                while (seen.ground == null && t < 12f)
                {
                    v += -9.81f * 1.2f * Dt;
                    seen.Transform.Position += away * 45f * Dt + Vector3.UnitY * v * Dt;
                    host.Step();
                    t += Dt;
                }
                Assert.True(seen.ground != null, $"level {index}: a rider off {across} m at {p} falls forever (now at {seen.Transform.Position})");
                Assert.Equal(GameLayers.Ground, seen.ground!.SceneObject.Layer);
                // A fall this far off ends soon, whatever height the track had there.
                Assert.True(t < 8f, $"level {index}: the fall off {across} m at {p} took {t:0.0} s");
                SceneObject.Destroy(seen.SceneObject);
                host.Step();
            }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_catch_floor_box_reaches_the_track_the_valley_or_the_finish(int index)
    {
        WorldFixture.Host();
        var level = Build(index);
        var spline = WorldFixture.SplineOf(level);
        var boxes = level.GetComponentsInChildren<Ground>().Select(g => g.GetComponent<BoxCollider>()).OfType<BoxCollider>().ToList();
        Assert.NotEmpty(boxes);
        Assert.All(boxes, b => Assert.True(b.IsTrigger));

        int steps = (int)(spline.Length / 5.0);
        for (int i = 0; i <= steps; i++)
        {
            var s = spline.Evaluate(i / (double)steps);
            var flatRight = Vector3.Normalize(new Vector3(s.Right.X, 0, s.Right.Z));
            // From the valley floor beside the track up past the top of a ramp flight, and out to the valley walls.
            foreach (float side in new[] { -78f, -30f, -4f, 0f, 4f, 30f, 78f })
                foreach (float up in new[] { -6f, 0f, 12f })
                {
                    var point = s.Position + flatRight * side + Vector3.UnitY * up;
                    var inside = boxes.FirstOrDefault(b => b.Bounds.Contains(point));
                    Assert.True(inside == null, $"level {index}: {inside?.SceneObject.Name} reaches {point} ({side} across at {i * 5} m)");
                }
        }
        var zone = WorldFixture.Zone(level).GetComponent<BoxCollider>()!.Bounds;
        foreach (var corner in new[] { zone.Min, zone.Max, new Vector3(zone.Min.X, zone.Min.Y - 6f, zone.Max.Z) })
            Assert.DoesNotContain(boxes, b => b.Bounds.Contains(corner));
    }
    /// <summary>The boxes by walking every ground point for every cell.</summary>
    static List<(Vector3 Min, Vector3 Max)> EveryPointWalked(Vector3[] ground)
    {
        var lo = ground.Aggregate(Vector3.Min);
        var hi = ground.Aggregate(Vector3.Max);
        float baseTop = lo.Y - CatchFloor.Depth;
        var boxes = new List<(Vector3, Vector3)>
        {
            (new Vector3(lo.X - CatchFloor.Reach, baseTop - CatchFloor.BaseThickness, lo.Z - CatchFloor.Reach), new Vector3(hi.X + CatchFloor.Reach, baseTop, hi.Z + CatchFloor.Reach)),
        };
        const float cell = CatchFloor.Cell;
        float x0 = lo.X - CatchFloor.Cover, z0 = lo.Z - CatchFloor.Cover;
        int nx = (int)MathF.Ceiling((hi.X + CatchFloor.Cover - x0) / cell), nz = (int)MathF.Ceiling((hi.Z + CatchFloor.Cover - z0) / cell);
        float Distance(Vector3 p, Vector2 min, Vector2 max)
        {
            var q = new Vector2(p.X, p.Z);
            return Vector2.Distance(q, Vector2.Clamp(q, min, max));
        }
        for (int i = 0; i < nx; i++)
            for (int k = 0; k < nz; k++)
            {
                var min = new Vector2(x0 + i * cell, z0 + k * cell);
                var max = min + new Vector2(cell);
                float near = ground.Min(p => Distance(p, min, max));
                if (near > CatchFloor.Cover) continue;
                float top;
                if (near <= CatchFloor.Margin)
                    top = ground.Where(p => Distance(p, min, max) <= near + CatchFloor.Margin).Min(p => p.Y) - CatchFloor.Depth;
                else
                {
                    // Past the margin the column follows the ground around the cell's nearest point(s).
                    var closest = ground.Where(p => Distance(p, min, max) == near).Select(p => new Vector2(p.X, p.Z)).ToList();
                    top = ground.Where(p => closest.Any(c => Distance(p, c, c) <= CatchFloor.Margin)).Min(p => p.Y) - CatchFloor.Depth;
                }
                if (top - baseTop < 1f) continue;
                boxes.Add((new Vector3(min.X, baseTop - 1f, min.Y), new Vector3(max.X, top, max.Y)));
            }
        return boxes;
    }

    [Fact]
    public void The_boxes_are_those_a_walk_over_every_ground_point_gives()
    {
        // Clusters a few cells apart, like stretches of a track, with points on and near cell edges.
        var point = Gen.Select(Gen.Int[-12, 12], Gen.Float[-200f, 200f], Gen.Int[-12, 12], Gen.Float[-1f, 1f],
            (cx, y, cz, jitter) => new Vector3(cx * 137.5f + jitter * 60f, y, cz * 211f + jitter * 400f));
        var cloud = point.Array[1, 300];
        cloud.Sample(ground => Assert.Equal(EveryPointWalked(ground), CatchFloor.Boxes(ground)), iter: 300);
    }
}
