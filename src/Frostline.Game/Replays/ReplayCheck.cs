namespace Frostline.Game;

/// <summary>What re-simulating a replay showed: a match, or the first frame where the race differs.</summary>
public sealed record ReplayCheck(bool Matches, string Message, int FirstDifferentFrame = -1, ReplayResult? Replayed = null);
