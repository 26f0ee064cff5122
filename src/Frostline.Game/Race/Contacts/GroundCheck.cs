using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// A rider's ground probe: a short ray that decides landing and ground snapping, and a longer one
/// that only lets the flip animation finish before touch-down.
/// </summary>
public class GroundCheck : Behaviour
{
    public Transform pointCheck = null!;
    public float distanceToCheck = RaceTuning.Current.GroundProbe;
    public float distanceToCheckJump = RaceTuning.Current.GroundJumpProbe;
    public LayerMask mark;
    public LayerMask mark1;
    public bool isGrounded;
    public bool isGrounded1;
    public RaycastHit hit;

    protected override void Update()
    {
        var origin = pointCheck != null ? pointCheck.Position : Transform.Position;
        var down = -Vector3.UnitY;
        // A zero length means "no ground" while a take-off is under way.
        isGrounded = distanceToCheck > 0f && Physics.Raycast(origin, down, out hit, distanceToCheck, mark);
        if (!isGrounded) hit = default;
        // Ground within the short ray on a layer the long ray also sees is ground within the long
        // one: the answer is known without casting again, which is most frames of a race.
        bool shortHitCounts = isGrounded && distanceToCheckJump >= distanceToCheck && (mark.Value & ~mark1.Value) == 0;
        isGrounded1 = distanceToCheckJump > 0f && (shortHitCounts || Physics.Raycast(origin, down, distanceToCheckJump, mark1));
    }
}
