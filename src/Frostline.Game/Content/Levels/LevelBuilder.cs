/*
 * Turns a level layout into a tree of scene objects. CreateTemplate only wraps Build in a
 * delegate, so calling it builds no objects itself. Build lays the spline first, takes the
 * generated meshes and spline percents from LevelGeometry, then hangs objects, colliders and
 * contact components on them. Child and Draw are the helpers for this, and TrackObjects uses them
 * too.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// Builds a level template from its layout. The root's children, in order: 0 the track (spline
/// and riding surface), 1 obstacles, 2 ramps, 3 speed pads — the order the race controller reads —
/// then 4 the valley floor and the catch-all boxes under it (out-of-bounds ground), 5 the finish
/// area, 6 the start gate. Track objects carry their contact components with their editor values
/// set; the race controller's Init places them on the spline.
/// </summary>
public static class LevelBuilder
{
    public static Template CreateTemplate(LevelLayout layout) => new(layout.Name, () => Build(layout), layout);

    public static SceneObject Build(LevelLayout layout)
    {
        var root = new SceneObject(layout.Name);
        var level = root.AddComponent<LevelRoot>();
        level.layout = layout;

        var track = Child(root, "Track");
        var spline = track.AddComponent<Spline>();
        spline.SetPoints(TrackPath.ControlPoints(layout.Track));
        level.spline = spline;
        // The spline needs its points by now, because the geometry is sampled from its curve. Root
        // and track must also still be unmoved, or geometry made ahead is dropped and built again
        // here. The result is cached per layout instance, so changing one of its meshes would show
        // in later builds.
        var geometry = LevelGeometry.For(layout, spline, root.Transform);

        for (int i = 0; i < geometry.Track.Count; i++)
        {
            var chunk = Child(track, "TrackChunk" + i);
            chunk.Layer = GameLayers.Track;
            Draw(chunk, geometry.Track[i].Visual, LevelMaterials.Snow, 520f);
            // The collider takes its own vertex and index lists, not the drawn mesh, so a change
            // to the visual alone leaves the riding surface as it was.
            chunk.AddComponent<MeshCollider>().SetTriangles(geometry.Track[i].ColliderVertices, geometry.Track[i].ColliderIndices);
        }

        // Percents are matched to the layout's arrays by index, so both must keep the same order
        // and length.
        TrackObjects.AddObstacles(Child(root, "Obstacles"), layout, geometry.ObstaclePercents);
        TrackObjects.AddRamps(Child(root, "Ramps"), layout, geometry.RampPercents);
        TrackObjects.AddPads(Child(root, "SpeedPads"), layout, geometry.PadPercents);

        var valley = Child(root, "Valley");
        for (int i = 0; i < geometry.Valley.Count; i++)
        {
            var chunk = Child(valley, "Valley" + i);
            chunk.Layer = GameLayers.Ground;
            Draw(chunk, geometry.Valley[i], LevelMaterials.Snow, 650f);
            var floor = chunk.AddComponent<MeshCollider>();
            floor.SharedMesh = geometry.Valley[i];
            floor.IsTrigger = true;
            chunk.AddComponent<Ground>();
        }
        for (int i = 0; i < geometry.CatchFloor.Count; i++)
        {
            var (min, max) = geometry.CatchFloor[i];
            var block = Child(valley, "CatchFloor" + i);
            block.Layer = GameLayers.Ground;
            var box = block.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            // Corners become centre and size: min (-10, -20, 0) and max (30, -10, 100) give centre
            // (10, -15, 50) and size (40, 10, 100).
            box.Center = (min + max) / 2f;
            box.Size = max - min;
            block.AddComponent<Ground>();
        }

        var look = ChapterLook.Of(layout.Chapter);
        FinishAreaBuilder.Build(geometry.End, look, geometry.FinishValley, geometry.EndFace).Transform.SetParent(root.Transform, false);

        var start = Child(root, "Start");
        var first = spline.Evaluate(0.0);
        // Three units along the track from its first point, then down the frame's own up axis from
        // the spline to the riding surface.
        start.Transform.LocalPosition = first.Position + first.Forward * 3f - first.Up * TrackProfile.SurfaceDrop;
        // Dropping Y from the forward direction leaves only the heading, so the gate stands
        // upright though the track slopes.
        start.Transform.LocalRotation = EulerMath.LookRotation(new Vector3(first.Forward.X, 0, first.Forward.Z), Vector3.UnitY);
        Draw(start, ArchMeshes.Start, LevelMaterials.Plain, 500f);
        return root;
    }

    /// <summary>
    /// Attaches the new object at once, so the order of calls sets the order of the parent's
    /// children.
    /// </summary>
    internal static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    internal static MeshRenderer Draw(SceneObject o, Mesh mesh, Material material, float drawDistance, bool shared = false)
    {
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.DrawDistance = drawDistance;
        r.Static = shared;
        return r;
    }
}
