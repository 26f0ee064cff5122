/*
 * Probes the built track with downward rays and spline samples to pin down its cross-section:
 * solid snow out to about 4 either side, then a trigger floor on another layer. The casts differ
 * in layer mask and in whether they include triggers, and those two arguments decide what each
 * assertion proves. Banking, the final heading and the cutting of the mesh are checked from the
 * spline and the track's child meshes.
 */
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.WorldContent;

public class TrackSurfaceTests
{
    /// <summary>
    /// Masks have one bit per layer, so the layer number is shifted into place; the casts below
    /// pass ~0 to accept every layer.
    /// </summary>
    static readonly int Track = 1 << GameLayers.Track;
    static readonly int Ground = 1 << GameLayers.Ground;

    [Theory]
    [MemberData(nameof(WorldFixture.LevelIndices), MemberType = typeof(WorldFixture))]
    public void Riding_surface_is_four_either_side_of_the_spline_with_the_out_of_bounds_floor_beyond(int index)
    {
        WorldFixture.Host();
        var spline = WorldFixture.SplineOf(WorldFixture.BuildLevel(index));
        // Takes 27 samples, the last near 0.968; the odd stride keeps them off round fractions of
        // the track.
        for (double p = 0.003; p < 1.0; p += 0.0371)
        {
            foreach (float side in new[] { -3.5f, 3.5f, -3.95f, 3.95f })
            {
                // With every layer allowed and triggers left out, the first solid thing under the
                // ray has to be the track itself. The offsets of 3.95 here and 4.3 below close in
                // on the edge from both sides.
                Assert.True(WorldFixture.CastDown(spline, p, side, ~0, false, out var hit), $"no track at {p:0.000} {side}");
                Assert.Equal(GameLayers.Track, WorldFixture.LayerOf(hit));
                // The snow is a unit under the spline (where riders' pivots ride).
                Assert.InRange(hit.Distance, 3.6f, 4.6f);
            }
            foreach (float side in new[] { -4.3f, 4.3f, -6f, 6f })
                Assert.False(WorldFixture.CastDown(spline, p, side, Track, false, out _), $"track reaches {side} at {p:0.000}");
            foreach (float side in new[] { -6f, 6f, -12f, 12f })
            {
                // Triggers now count and no layer is masked out, so anything lying over the floor
                // would be hit first and fail the layer check.
                Assert.True(WorldFixture.CastDown(spline, p, side, ~0, true, out var hit), $"no floor at {p:0.000} {side}");
                Assert.Equal(GameLayers.Ground, WorldFixture.LayerOf(hit));
                Assert.NotNull(hit.Collider!.GetComponent<Ground>());
                // Below the level of the snow, even on the high side of a banked curve.
                Assert.InRange(hit.Distance, 4.2f, 9f);
            }
        }
    }

    [Fact]
    public void Floor_is_a_trigger_so_ground_probes_never_stand_on_it()
    {
        WorldFixture.Host();
        var spline = WorldFixture.SplineOf(WorldFixture.BuildLevel(0));
        // The mask includes the floor's layer, so only its being a trigger keeps this ray from
        // hitting it; the next cast proves that the floor is there.
        Assert.False(WorldFixture.CastDown(spline, 0.5, 8f, Track | Ground, false, out _));
        Assert.True(WorldFixture.CastDown(spline, 0.5, 8f, Ground, true, out _));
    }

    [Fact]
    public void Curves_bank_toward_their_inside_and_the_track_ends_heading_world_forward()
    {
        WorldFixture.Host();
        int banked = 0;
        foreach (int index in new[] { 0, 6 })
        {
            var spline = WorldFixture.SplineOf(WorldFixture.BuildLevel(index));
            for (double p = 0.01; p < 0.99; p += 0.002)
            {
                var a = spline.Evaluate(p - 0.002).Forward;
                var b = spline.Evaluate(p + 0.002).Forward;
                // Headings are angles from world Z toward X, so a positive difference is a turn to
                // the right, taken over 0.004 of the track.
                float turn = MathF.Atan2(b.X, b.Z) - MathF.Atan2(a.X, a.Z);
                var s = spline.Evaluate(p);
                // Only clear curves (a fifth of a degree per metre or more): where one curve turns into the
                // next the bank follows a few metres behind.
                if (MathF.Abs(turn) * 180f / MathF.PI / (0.004f * (float)spline.Length) < 0.2f) continue;
                // Turning right (positive) must lower the right side, and the other way round.
                Assert.True(turn * s.Right.Y < 0, $"level {index} at {p:0.000} banks outward");
                // The height of the unit right vector is the sine of the bank angle; the limit
                // leaves a fifth over the nominal maximum.
                Assert.True(MathF.Abs(s.Right.Y) < MathF.Sin(TrackPath.MaxBank * 1.2f * MathF.PI / 180f));
                banked++;
            }
            var end = spline.Evaluate(1.0).Forward;
            Assert.Equal(0f, end.X, 3);
            // X must be nearly zero, but Z may fall short of 1 because the track can still slope
            // downhill at its end.
            Assert.True(end.Z > 0.95f);
        }
        // Without this count the test would pass even if every sample had been skipped as too
        // straight.
        Assert.True(banked > 50);
    }

    [Fact]
    public void Track_meshes_are_cut_into_chunks_small_enough_to_cull()
    {
        WorldFixture.Host();
        var level = WorldFixture.BuildLevel(9);
        var chunks = level.Transform.GetChild(0).Children.Select(c => c.SceneObject.GetComponent<MeshRenderer>()!.Mesh!).ToList();
        Assert.True(chunks.Count >= 10);
        Assert.All(chunks, m => Assert.True(m.Vertices.Length <= 4000, $"{m.Name} has {m.Vertices.Length} vertices"));
        double length = WorldFixture.SplineOf(level).Length;
        int triangles = chunks.Sum(m => m.Indices.Length / 3);
        // About two triangles per metre for each strip of the cross-section.
        Assert.InRange(triangles / length, 8, 14);
    }
}
