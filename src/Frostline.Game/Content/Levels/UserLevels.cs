namespace Frostline.Game.Content;

/// <summary>The user levels that were read and the files that were skipped.</summary>
public sealed record UserLevels(IReadOnlyList<LevelLayout> Loaded, IReadOnlyList<string> Skipped);
