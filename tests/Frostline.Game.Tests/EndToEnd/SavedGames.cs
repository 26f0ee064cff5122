namespace Frostline.Game.Tests.EndToEnd;

/// <summary>A data folder that outlives several runs of the program, as the player's saves do.</summary>
internal sealed class SavedGames : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "frostline-e2e-saves-" + Guid.NewGuid().ToString("N"));

    public GameRun Launch(bool offline = false, int seed = 5) => new(offline, seed, Folder);

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
