namespace Frostline.Desktop.Hosting;

/// <summary>What the player asked for on the command line; defaults are a normal windowed session.</summary>
public sealed partial record LaunchOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Folder for settings, logs and screenshots; null means the platform default.</summary>
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public bool Offline { get; init; }
    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;
    /// <summary>Size and place the window as last time (preferences.json), or to fit the monitor; --window turns it off.</summary>
    public bool WindowFromPreferences { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>Quit after this many seconds of real time (window) or game time (headless).</summary>
    public float? ExitAfter { get; init; }
    /// <summary>PNG written from the back buffer just before exit.</summary>
    public string? ScreenshotPath { get; init; }
    public bool Headless { get; init; }
    public int? Races { get; init; }
    /// <summary>Echo the whole log to the terminal, not only what a player needs.</summary>
    public bool Verbose { get; init; }
    /// <summary>Processes a headless race run is spread over; 1 runs the races in this process.</summary>
    public int Jobs { get; init; } = 1;
    /// <summary>A recorded race to play back.</summary>
    public string? ReplayPath { get; init; }
    /// <summary>With a replay and no window: re-simulate it and check it ends as recorded.</summary>
    public bool Verify { get; init; }
}
