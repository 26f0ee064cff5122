namespace Frostline.Desktop.Hosting;

/// <summary>What the player asked for on the command line; defaults are a normal windowed session.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Folder for settings, logs and screenshots; null means the platform default.</summary>
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public bool Offline { get; init; }
    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;
    public bool Autoplay { get; init; }
    /// <summary>Quit after this many seconds of real time (window) or game time (headless).</summary>
    public float? ExitAfter { get; init; }
    /// <summary>PNG written from the back buffer just before exit.</summary>
    public string? ScreenshotPath { get; init; }
    public bool Headless { get; init; }
    public int? Races { get; init; }
}
