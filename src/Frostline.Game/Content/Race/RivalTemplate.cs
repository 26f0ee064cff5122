using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// A rival rider: the state machine with its idle, run and end states wired together, the track
/// follower, the ground probe, the body with its back and side volumes, a trail and the name label.
/// The model holder is dressed from the catalog when the idle state is entered.
/// </summary>
public static class RivalTemplate
{
    public static readonly Template Template = new("RivalRider", Build);

    public static SceneObject Build()
    {
        var root = new SceneObject("Rival") { Tag = "Enemy", Layer = GameLayers.Enemy };
        var t = root.Transform;
        var controller = root.AddComponent<EnemyStateController>();
        var idle = root.AddComponent<EnemyStateIdle>();
        var run = root.AddComponent<EnemyStateRun>();
        var end = root.AddComponent<EnemyStateEnd>();
        var follow = root.AddComponent<EnemyFollow>();
        root.AddComponent<Rigidbody>();
        RiderParts.Trigger(root, RiderParts.BodyCentre, RiderParts.BodySize);
        RiderParts.Probe(root, t);

        controller.initState = idle;
        idle.model = RiderParts.Child(t, "Model").Transform;
        idle.run.AddListener(() => controller.ChangeState(run));
        run.enemyFollow = follow;
        run.end.AddListener(() => controller.ChangeState(end));
        end.speed = RaceTuning.Of(root.World).RivalFinishLeap;

        follow.followSpeedDefault = RaceTuning.Of(root.World).RivalSpeed;
        follow.jumpSpeed = RaceTuning.Of(root.World).RivalEdgeHop;

        var body = RiderParts.Child(t, "Body");
        body.AddComponent<EnemyBody>().contex = controller;
        RiderParts.Trigger(body, new System.Numerics.Vector3(0f, -0.1f, 0.2f), new System.Numerics.Vector3(0.8f, 1.4f, 1.5f));
        RiderParts.Volumes(t, "BehindEnemy", "SideEnemy", "LeftSide", "RightSide");

        follow.particle1 = ParticlePresets.Trail(t);
        (controller.root, controller.enemyName) = RiderParts.NameLabel(t);
        return root;
    }
}
