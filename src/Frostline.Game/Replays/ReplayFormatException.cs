namespace Frostline.Game;

/// <summary>A replay file that cannot be played: the message names the problem in one line.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
