namespace Frostline.Engine;

/// <summary>
/// Groups the colliders on its object and below into one body: they never report contacts with
/// each other, so a rider's own volumes stay quiet. The engine runs no dynamics; game code moves
/// every body, and <see cref="IsKinematic"/> records that intent for the code that reads it.
/// Contacts need no body: any pair with a trigger on one side reports.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>True when the body is moved by game code rather than by forces (always the case here).</summary>
    public bool IsKinematic { get; set; }

    // Colliders cache their body; a body arriving or leaving tells them to look again.
    internal override void InternalAwake() => SceneObject.World.Physics.BodyAdded();

    internal override void InternalDestroy() => SceneObject.World.Physics.BodyRemoved();
}
