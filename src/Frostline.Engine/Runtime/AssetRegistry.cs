namespace Frostline.Engine;

/// <summary>Lets hosts release what no scene object uses any more when the game runs its clean-up pass.</summary>
public sealed class AssetRegistry
{
    public event Action? ReleasingUnused;
    public int CleanupPasses { get; private set; }

    internal void ReleaseUnused()
    {
        CleanupPasses++;
        ReleasingUnused?.Invoke();
    }
}
