/*
 * Grow makes three passes along the track, for trees, then boulders and mounds, then mountains,
 * and on both sides at each step. The passes pick random positions and sizes, ask the valley
 * ground for the world point, and drop candidates that come too close to the track. Kept ones
 * become children of the holder. They share one seeded generator, so adding, removing or
 * reordering a draw changes the placements that follow it.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>Places one chapter's scenery along a track: walks the track and drops props beside it.</summary>
internal sealed class Grower(SceneObject holder, ValleyGround ground, ChapterLook look, int chapter, int seed)
{
    private readonly Random rng = new(seed);
    private readonly SceneryMeshes meshes = SceneryMeshes.For(look);
    private readonly SceneryDensity density = SceneryDensity.Of(chapter);

    /// <summary>
    /// Counts only what was placed; rejected candidates are left out.
    /// </summary>
    public int Count { get; private set; }

    public void Grow()
    {
        float endOfFinish = ground.Length + FinishAreaBuilder.FloorAhead - 10f;
        for (float s = -20f; s < endOfFinish; s += density.TreeStep)
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                Trees(s, side);
        for (float s = 0f; s < ground.Length; s += density.RockStep)
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            {
                if (rng.NextDouble() < density.RockChance) Prop(meshes.Boulder, s, side * Range(9f, 40f), Range(0.7f, 2.2f), 0.7f, 300f);
                if (rng.NextDouble() < density.MoundChance) Prop(meshes.Mound, s + 10f, side * Range(7.5f, 22f), Range(1.6f, 3.6f), 0.45f, 260f);
            }
        for (float s = 0f; s < ground.Length + 500f; s += density.MountainStep)
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                Mountain(s, side);
    }

    private void Trees(float s, int side)
    {
        bool finish = s > ground.Length;
        // Forest patches and clearings along the valley, from a coarse noise per 60 m.
        float patch = ContentHash.Unit((int)MathF.Floor(s / 60f), side, chapter, 17);
        // One hash value per 60 m and side decides for the whole patch: below the clearing share
        // no trees, above 0.75 two per step, otherwise one. The second tree keeps at least 26 out,
        // so only the first can stand near the track.
        int count = patch < density.ClearingShare ? 0 : 1 + (patch > 0.75f ? 1 : 0);
        for (int i = 0; i < count; i++)
        {
            float v = finish ? Range(28f, 74f) : Range(i == 0 ? 11f : 26f, 74f);
            float along = s + Range(-density.TreeStep / 2f, density.TreeStep / 2f);
            bool tall = rng.NextDouble() < 0.3;
            Prop(tall ? meshes.TallPine : meshes.Pine, along, side * v, Range(0.8f, 1.45f), 1f, 380f);
        }
    }

    private void Prop(Mesh mesh, float s, float v, float scale, float squash, float drawDistance)
    {
        var p = ground.Point(s, v);
        float clear = ground.DistanceToTrack(p, out float along);
        // Too near the track, or standing where another stretch of the valley lies.
        if (s <= ground.Length && (clear < MathF.Abs(v) * 0.8f || MathF.Abs(along - Math.Clamp(s, 0f, ground.Length)) > 40f)) return;
        if (clear < 9f) return;
        var o = new SceneObject(mesh.Name);
        o.Transform.SetParent(holder.Transform, false);
        // A world point is stored as a local position, so the holder must stand unrotated and
        // unscaled at the world origin. The 0.1 sinks the base into the snow.
        o.Transform.LocalPosition = p - Vector3.UnitY * 0.1f;
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Range(0f, MathF.Tau));
        o.Transform.LocalScale = new Vector3(scale, scale * squash, scale);
        LevelBuilder.Draw(o, mesh, LevelMaterials.Plain, drawDistance, shared: true);
        Count++;
    }

    private void Mountain(float s, int side)
    {
        float distance = Range(density.MountainNear, density.MountainFar);
        float radius = Range(density.MountainRadius.X, density.MountainRadius.Y);
        float height = Range(density.MountainHeight.X, density.MountainHeight.Y);
        var foot = ground.Point(Math.Min(s, ground.Length + 300f), side * 78f);
        var across = ground.Point(Math.Min(s, ground.Length + 300f), side * 60f);
        // The direction from 60 to 78 across points away from the track; if the two points
        // coincide when seen from above, world X stands in, as normalising a zero vector would
        // give NaN.
        var outward = foot - across;
        outward.Y = 0;
        outward = outward.LengthSquared() > 1e-4f ? Vector3.Normalize(outward) : Vector3.UnitX * side;
        // The foot is already 78 out, so that is subtracted: distance 200 and radius 60 put the
        // centre 152 past the foot, 230 from the track line.
        var at = foot + outward * (distance - 78f + radius * 0.5f);
        if (ground.DistanceToTrack(at, out _) < radius + 70f) return;
        var o = new SceneObject("Mountain");
        o.Transform.SetParent(holder.Transform, false);
        // Lowered by 30, with the same 30 added to the height scale below, so the base is buried
        // under the valley's rim.
        o.Transform.LocalPosition = new Vector3(at.X, foot.Y - 30f, at.Z);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Range(0f, MathF.Tau));
        o.Transform.LocalScale = new Vector3(radius, height + 30f, radius * Range(0.8f, 1.2f));
        LevelBuilder.Draw(o, meshes.Mountains[rng.Next(meshes.Mountains.Length)], LevelMaterials.Plain, 0f, shared: true);
        Count++;
    }

    private float Range(float a, float b) => a + (float)rng.NextDouble() * (b - a);
}
