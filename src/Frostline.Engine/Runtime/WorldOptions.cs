namespace Frostline.Engine;

/// <summary>How a world is set up by its host.</summary>
public sealed class WorldOptions
{
    public int Seed { get; init; } = 12345;
    public string? DataFolder { get; init; }
    public string? AssetsRoot { get; init; }
    public bool Offline { get; init; }
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;

    /// <summary>
    /// Per-frame steps of <see cref="VisualOnlyAttribute"/> behaviours are not run: for a host
    /// that draws nothing. Off unless the host asks, so tests see every behaviour.
    /// </summary>
    public bool SkipVisualOnly { get; init; }
    /// <summary>The wall clock of the world; the device clock when null.</summary>
    public IClock? WallClock { get; init; }
}
