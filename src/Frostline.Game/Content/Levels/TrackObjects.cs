using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The obstacles, ramps and speed pads of a layout, each with its contact component, its look and
/// a trigger box that fills the look, at the spline percents the layout's distances fall on.
/// </summary>
public static class TrackObjects
{
    private static readonly float Base = -TrackProfile.SurfaceDrop;

    /// <summary>Trigger of a ramp: across the whole track, from the snow to above a rider's head.</summary>
    public static readonly Vector3 RampTrigger = new(TrackPropMeshes.RampHalfWidth * 2f, 2.8f, TrackPropMeshes.RampLength);

    /// <summary>Trigger of a speed pad: it also catches riders while the pad hovers 0.5 up.</summary>
    public static readonly Vector3 PadTrigger = new(TrackPropMeshes.PadHalfWidth * 2f + 0.4f, 3f, TrackPropMeshes.PadLength + 0.4f);

    public static void AddObstacles(SceneObject parent, LevelLayout layout, float[] percents)
    {
        for (int i = 0; i < layout.Obstacles.Length; i++)
        {
            var spot = layout.Obstacles[i];
            var look = ObstacleMeshes.Of(spot.Kind);
            var o = LevelBuilder.Child(parent, $"{spot.Kind}{i}");
            var obstacle = o.AddComponent<Obstacle>();
            obstacle.percent = percents[i];
            obstacle.pos = (Obstacle.POSITION)Math.Clamp(spot.Lane, -1, 1);
            LevelBuilder.Draw(o, look.Mesh, look.SeeThrough ? LevelMaterials.Ice : LevelMaterials.Plain, 420f, shared: !look.SeeThrough);
            // The trigger fills the look (snowman's stick arms included), a little proud of it.
            var min = look.Mesh.BoundsMin - new Vector3(0.05f);
            var max = look.Mesh.BoundsMax + new Vector3(0.05f);
            // Thin looks (a fence) still get a trigger deep enough that no rider steps through it.
            Trigger(o, Vector3.Max(max - min, new Vector3(0.6f)), (min + max) / 2f);
            o.AddComponent<Animator>();
            o.AddComponent<ObstacleKnock>();
        }
    }

    public static void AddRamps(SceneObject parent, LevelLayout layout, float[] percents)
    {
        for (int i = 0; i < layout.Ramps.Length; i++)
        {
            var spot = layout.Ramps[i];
            var o = LevelBuilder.Child(parent, "Ramp" + i);
            var ramp = o.AddComponent<JumpPlatform>();
            ramp.percent = percents[i];
            ramp.jumpSpeed = spot.JumpSpeed;
            LevelBuilder.Draw(o, TrackPropMeshes.Ramp, LevelMaterials.Plain, 450f, shared: true);
            Trigger(o, RampTrigger, new Vector3(0, Base + RampTrigger.Y / 2f, RampTrigger.Z / 2f));
        }
    }

    public static void AddPads(SceneObject parent, LevelLayout layout, float[] percents)
    {
        for (int i = 0; i < layout.Pads.Length; i++)
        {
            var spot = layout.Pads[i];
            var o = LevelBuilder.Child(parent, "SpeedPad" + i);
            var pad = o.AddComponent<Acceleration>();
            pad.percent = percents[i];
            pad.speed = spot.Speed;
            LevelBuilder.Draw(o, TrackPropMeshes.Pad, LevelMaterials.PadGlow, 420f, shared: true);
            Trigger(o, PadTrigger, new Vector3(0, Base + PadTrigger.Y / 2f - 0.2f, 0));
        }
    }

    private static void Trigger(SceneObject o, Vector3 size, Vector3 center)
    {
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = center;
    }
}
