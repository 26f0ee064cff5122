using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The player's rider: <see cref="Player"/> on a kinematic body tagged "Player", the model holder
/// (dressed at start-up), the ground probe, the body and its back and side volumes, the trails,
/// the name label and the hidden special character.
/// </summary>
public static class PlayerTemplate
{
    public static readonly Template Template = new("PlayerRider", Build);

    public static SceneObject Build()
    {
        var root = new SceneObject("Player") { Tag = "Player", Layer = GameLayers.Player };
        var t = root.Transform;
        // Ahead of the rider, so it steps first and sees the state the rider's step sees.
        root.AddComponent<DebugTimeToggle>();
        var player = root.AddComponent<Player>();
        root.AddComponent<Rigidbody>().IsKinematic = true;
        RiderParts.Trigger(root, RiderParts.BodyCentre, RiderParts.BodySize);

        player.model = RiderParts.Child(t, "Model");
        player.followSpeedDefault = RaceTuning.Of(root.World).RiderSpeed;
        player.jumpSpeed = RaceTuning.Of(root.World).RiderEdgeHop;
        RiderParts.Probe(root, t);

        var body = RiderParts.Child(t, "Body");
        var bodyRule = body.AddComponent<PlayerBody>();
        bodyRule.player = player;
        bodyRule.fx = KnockFxTemplate.Template;
        RiderParts.Trigger(body, new Vector3(0f, -0.1f, 0.2f), new Vector3(0.8f, 1.4f, 1.5f));
        RiderParts.Volumes(t, "BehindPlayer", "SidePlayer", "Left", "Right");

        player.particle1 = ParticlePresets.Trail(t);
        player.particle2 = ParticlePresets.SpeedUp(t);
        (player.root, player.playerName) = RiderParts.NameLabel(t);
        AddLandingMark(root, player);

        var special = RiderModels.BuildSpecial();
        special.Model.Transform.SetParent(t, false);
        special.Model.SetActive(false);
        player.objGrumbo = special.Model;
        player.animGrumbo = special.Animator;
        player.boardGrumbo = special.Board;
        return root;
    }

    // The mark lies on the snow in world space; it only rides along in the rider's hierarchy so it goes with it.
    private static void AddLandingMark(SceneObject root, Player player)
    {
        var landing = root.AddComponent<LandingMark>();
        landing.player = player;
        landing.safeMesh = LandingMarkMeshes.Safe;
        landing.warningMesh = LandingMarkMeshes.Warning;
        var mark = RiderParts.Child(root.Transform, "LandingMark");
        landing.mark = LevelBuilder.Draw(mark, LandingMarkMeshes.Safe, LevelMaterials.Plain, 300f);
        mark.SetActive(false);
    }
}
