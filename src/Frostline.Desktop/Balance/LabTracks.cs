using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Desktop.Balance;

/// <summary>A track a balance run can ride: its number (1-based, shipped first), where it came from and its layout.</summary>
sealed record LabTrack(int Number, string Source, LevelLayout Layout)
{
    public TrackMap Map { get; } = new(Layout);
    public bool Shipped => Source == LabTracks.ShippedSource;
}

/// <summary>A player's level file the game would not load, and why.</summary>
sealed record RefusedLevel(string File, string Reason);

/// <summary>
/// The tracks in the game's own order: the ten shipped levels, then the player's levels of the
/// data folder that pass the game's checks (read and flown as the game reads and flies them), and
/// the ones it refuses with the reason it gives.
/// </summary>
sealed class LabTracks
{
    public const string ShippedSource = "shipped";
    const string SkippedPrefix = "User level skipped: ";

    public required IReadOnlyList<LabTrack> Tracks { get; init; }
    public required IReadOnlyList<RefusedLevel> Refused { get; init; }

    /// <summary>The accepted player's files, in order, as the workers are told to read them.</summary>
    public IReadOnlyList<string> UserFiles => Tracks.Where(t => !t.Shipped).Select(t => t.Source).ToList();

    /// <summary>Reads and checks the player's levels; the ramp flights need the current world's physics.</summary>
    public static LabTracks Load(string dataDir)
    {
        var warnings = new List<string>();
        var log = new Log { Sink = e => { if (e.Text.StartsWith(SkippedPrefix, StringComparison.Ordinal)) warnings.Add(e.Text[SkippedPrefix.Length..]); } };
        var read = LevelFolder.ReadUser(ShippedContent.Current, dataDir, log);
        var user = LevelFolder.CheckRamps(read, log);
        var tracks = new List<LabTrack>();
        foreach (var layout in LevelCatalog.Layouts) tracks.Add(new LabTrack(tracks.Count + 1, ShippedSource, layout));
        for (int i = 0; i < user.Loaded.Count; i++) tracks.Add(new LabTrack(tracks.Count + 1, user.Files[i], user.Loaded[i]));
        var refused = user.Skipped
            .Select(f => new RefusedLevel(f, warnings.FirstOrDefault(w => w.StartsWith(f + ":", StringComparison.Ordinal)) is { } w ? w[(f.Length + 1)..].Trim() : "not read"))
            .ToList();
        return new LabTracks { Tracks = tracks, Refused = refused };
    }

    /// <summary>The player's levels a worker rides, read again from the same folder without the flights (the parent flew them).</summary>
    public static IReadOnlyList<LevelLayout> ReadAccepted(string dataDir, IReadOnlyList<string> files)
    {
        if (files.Count == 0) return [];
        var read = LevelFolder.ReadUser(ShippedContent.Current, dataDir, new Log());
        var byFile = read.Files.Zip(read.Loaded).ToDictionary(p => p.First, p => p.Second, StringComparer.Ordinal);
        return files.Select(f => byFile.TryGetValue(f, out var l) ? l : throw new InvalidOperationException($"{f} no longer reads")).ToList();
    }
}
