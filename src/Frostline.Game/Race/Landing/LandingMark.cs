using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// In the air, a mark on the snow where the player's rider will come down, flown ahead every frame
/// from the rider's own heading and vertical speed, so it moves as the drag turns the rider. It
/// shows its warning look while that spot is off the track.
/// </summary>
[VisualOnly]
public class LandingMark : Behaviour
{
    public Player player = null!;
    public MeshRenderer mark = null!;
    public Mesh safeMesh = null!;
    public Mesh warningMesh = null!;

    private bool flying;
    private float tookOff;

    /// <summary>The last prediction while airborne; null on the ground.</summary>
    public FlightPath.Landing? Predicted { get; private set; }

    protected override void LateUpdate()
    {
        if (player == null) return;
        var controller = player.gamePlayController;
        bool airborne = controller != null && controller.currentState == STATE.PLAY_STATE && player.isJumping && !player.follow;
        if (airborne && !flying) tookOff = Time.GameTime;
        flying = airborne;
        Predicted = null;
        if (airborne)
        {
            var t = player.Transform;
            float probesOff = FlightPath.ProbesOffSeconds - (Time.GameTime - tookOff);
            Predicted = FlightPath.Predict(SceneObject.World.Physics, t.Position, t.Forward, player.velocity, probesOff, player.gravity, step: 1f / 30f);
        }
        if (mark == null) return;
        bool show = Predicted.HasValue;
        if (mark.SceneObject.ActiveSelf != show) mark.SceneObject.SetActive(show);
        if (!show) return;
        var landing = Predicted!.Value;
        mark.Mesh = landing.OnTrack ? safeMesh : warningMesh;
        mark.Transform.SetPositionAndRotation(landing.Point + Vector3.UnitY * 0.06f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, EulerMath.Deg2Rad * Heading(player.Transform.Forward)));
    }

    private static float Heading(Vector3 f) => MathF.Atan2(f.X, f.Z) / EulerMath.Deg2Rad;
}
