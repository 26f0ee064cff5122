namespace Frostline.Game;

/// <summary>An outside grant on a frame of a replay, applied in that frame's input step.</summary>
public readonly record struct ReplayEvent(int Frame, ReplayEventKind Kind);
