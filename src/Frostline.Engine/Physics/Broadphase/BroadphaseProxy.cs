namespace Frostline.Engine;

/// <summary>What the broad phase needs to know of one collider this pass.</summary>
internal struct BroadphaseProxy
{
    public Aabb Bounds;
    public int Layer;
    public bool IsTrigger;
}
