namespace Frostline.Engine;

public sealed partial class Platform
{
    /// <summary>The running game's answers to its host; a world with no game has no subject and is never interactive.</summary>
    public IGameView GameView { get; set; } = NoGame.Instance;

    private sealed class NoGame : IGameView
    {
        public static readonly NoGame Instance = new();
        public Transform? Subject => null;
        public bool IsInteractive => false;
    }
}
