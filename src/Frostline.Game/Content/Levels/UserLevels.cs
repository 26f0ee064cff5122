namespace Frostline.Game.Content;

/// <summary>The user levels that were read (with the file each came from) and the files that were skipped.</summary>
public sealed record UserLevels(IReadOnlyList<LevelLayout> Loaded, IReadOnlyList<string> Skipped, IReadOnlyList<string> Files);
