namespace Frostline.Engine;

/// <summary>
/// What a host asks of the game it runs, so the host needs none of the game's types or tags:
/// the game registers one on <see cref="Platform.GameView"/>.
/// </summary>
public interface IGameView
{
    /// <summary>
    /// What the view is about (in a game, the one the player plays) while it is in the scene and
    /// shown; null otherwise. Near the lens it is never faded.
    /// </summary>
    Transform? Subject { get; }

    /// <summary>True once the player can use the game: its first screen is up and nothing is loading.</summary>
    bool IsInteractive { get; }
}
