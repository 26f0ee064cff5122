using Frostline.Sdk;

namespace Frostline.Game;

/// <summary>What the host tells the game about this run.</summary>
public sealed record GameOptions
{
    /// <summary>The built-in bot presses the buttons and steers, as a person would.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Stop after this many finished races (autoplay), 0 = never.</summary>
    public int Races { get; init; }

    /// <summary>
    /// While a level is raced, the next level's meshes are made on a worker, so the next build
    /// does not make them in its own frame (the window turns this on).
    /// </summary>
    public bool PrepareLevelsAhead { get; init; }

    /// <summary>
    /// A finished race's replay files and beaten records are written on a worker, so the frame of
    /// the win does not wait on the disk (the window turns this on, and waits for them before it closes).
    /// </summary>
    public bool SaveRaceFilesInBackground { get; init; }

    /// <summary>Start on this track (0-based: the shipped ones, then the player's) instead of the next level; null for the usual start.</summary>
    public int? Track { get; init; }

    /// <summary>How <see cref="Track"/> is raced: a time trial or a practice race.</summary>
    public RaceMode TrackMode { get; init; } = RaceMode.Practice;

    /// <summary>Simulated ad networks: serve nothing (tests) or what the defaults say.</summary>
    public SimulatedAds? Ads { get; init; }
}
