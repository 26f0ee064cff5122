using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// Everything past the end of the track: the flat finish floor (riding surface for the landing and
/// the run to the zone), the finish zone trigger, the arch, flags and a landing target, the end
/// face of the track with a decorative kicker, and the valley walls around it. Laid out along
/// world forward from the track's end, which the track path guarantees is its final heading.
/// </summary>
public static class FinishAreaBuilder
{
    public const float FloorBehind = 12f;
    public const float FloorAhead = 330f;
    public const float FloorHalfWidth = 70f;

    /// <summary>Thickness of the finish floor's slab, under its top.</summary>
    public const float SlabDepth = 4f;

    public static SceneObject Build(in TrackFrames.Frame end, ChapterLook look, Mesh valley, Mesh endFace)
    {
        var root = new SceneObject("Finish");
        var surface = end.Position - Vector3.UnitY * TrackProfile.SurfaceDrop;
        float floorY = surface.Y - TrackProfile.FinishDrop;
        var origin = new Vector3(end.Position.X, floorY, end.Position.Z);

        var floor = Child(root, "FinishFloor", origin + new Vector3(0, -SlabDepth / 2f, (FloorAhead - FloorBehind) / 2f));
        floor.Layer = GameLayers.Track;
        floor.AddComponent<BoxCollider>().Size = new Vector3(FloorHalfWidth * 2, SlabDepth, FloorAhead + FloorBehind);
        Renderer(Child(root, "FinishValley", Vector3.Zero), valley, LevelMaterials.Snow, 600f);
        Renderer(Child(root, "TrackEnd", Vector3.Zero), endFace, LevelMaterials.Snow, 500f);

        var kicker = Child(root, "Kicker", end.Position - end.Forward * TrackPropMeshes.RampLength);
        kicker.Transform.Rotation = EulerMath.LookRotation(end.Forward, Vector3.UnitY);
        Renderer(kicker, TrackPropMeshes.Ramp, LevelMaterials.Plain, 500f);

        float land = FinalJump.LandingDistance;
        var zone = Child(root, "WinGround", origin + new Vector3(0, (FinalJump.ZoneTop + FinalJump.ZoneBottom) / 2f, land));
        zone.Tag = "WinGround";
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(FinalJump.ZoneHalfWidth * 2, FinalJump.ZoneTop - FinalJump.ZoneBottom, FinalJump.ZoneHalfLength * 2);
        zone.AddComponent<WinGround>();

        Renderer(Child(root, "FinishArch", origin + new Vector3(0, 0, land + 22f)), ArchMeshes.Finish, LevelMaterials.Plain, 700f);
        Renderer(Child(root, "Target", origin + new Vector3(0, 0.03f, land)), LevelMeshes.Target, LevelMaterials.Plain, 500f);
        int n = 0;
        for (float z = land - 48f; z <= land + 40f; z += 16f)
            foreach (float x in new[] { -FinalJump.ZoneHalfWidth - 2f, FinalJump.ZoneHalfWidth + 2f })
            {
                var flag = Renderer(Child(root, "Flag" + n, origin + new Vector3(x, 0, z)), ArchMeshes.FlagOf(n), LevelMaterials.Plain, 500f);
                flag.Static = true;
                n++;
            }
        return root;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    private static MeshRenderer Renderer(SceneObject o, Mesh mesh, Material material, float drawDistance)
    {
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.DrawDistance = drawDistance;
        return r;
    }
}
