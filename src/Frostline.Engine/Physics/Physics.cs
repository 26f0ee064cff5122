using System.Numerics;

namespace Frostline.Engine;

/// <summary>Static entry to the current world's physics (ray casts and the layer collision matrix).</summary>
public static class Physics
{
    private static PhysicsWorld W => World.Current?.Physics ?? throw new InvalidOperationException("No world is current.");

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, bool hitTriggers = false) =>
        W.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>True when the ray hits anything; the hit itself is not needed.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, bool hitTriggers = false) =>
        W.Raycast(origin, direction, out _, maxDistance, layerMask, hitTriggers);

    /// <summary>Every collider the ray hits, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, bool hitTriggers = false) =>
        W.RaycastAll(origin, direction, maxDistance, layerMask, hitTriggers);

    /// <summary>Every collider the ray hits, nearest first, into a reused list; returns the count.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, bool hitTriggers = false) =>
        W.RaycastAll(origin, direction, results, maxDistance, layerMask, hitTriggers);

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => W.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => W.GetIgnoreLayerCollision(layerA, layerB);
}
