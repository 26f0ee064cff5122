namespace Frostline.Sdk;

/// <summary>
/// How the simulated mediation service behaves: share of loads that fill, load latency, how long a
/// full-screen ad must be watched, and a manual mode in which tests perform every step themselves.
/// Times are seconds of unscaled game time.
/// </summary>
public sealed record SimulatedAds
{
    /// <summary>Share of loads that fill, 0 to 1.</summary>
    public double FillRate { get; init; } = 0.9;

    public float LoadLatency { get; init; } = 1.5f;

    /// <summary>Seconds a full-screen ad runs before its close button appears.</summary>
    public float CountdownSeconds { get; init; } = 5f;

    public float InitLatency { get; init; } = 0.5f;

    /// <summary>Seconds between two paid banner impressions while the banner is visible.</summary>
    public float BannerRefreshSeconds { get; init; } = 30f;

    /// <summary>Share of shows of a ready ad that fail to display, 0 to 1.</summary>
    public double DisplayFailRate { get; init; }

    /// <summary>Nothing happens on its own: loads, displays, rewards and dismissals wait for the test's calls.</summary>
    public bool Manual { get; init; }

    public int Seed { get; init; } = 1;

    public string CountryCode { get; init; } = "US";

    /// <summary>What the game runs with unless told otherwise.</summary>
    public static SimulatedAds Default { get; } = new();

    /// <summary>Networks that never fill: no advertisement ever shows (tests of the rest of the game, benches).</summary>
    public static SimulatedAds None { get; } = new() { FillRate = 0 };
}
