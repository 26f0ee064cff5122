namespace Frostline.Game;

/// <summary>Where the player's rider was: game seconds since the start, percent along the track and motion offset.</summary>
public readonly record struct GhostSample(float Time, float Percent, float OffsetX, float OffsetY);
