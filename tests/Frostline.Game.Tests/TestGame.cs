using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game.Tests;

/// <summary>A headless world made by <see cref="TestGameBuilder"/>; disposing it removes the data folder it made.</summary>
internal sealed class TestGame(HeadlessHost host, string dataFolder, bool ownsFolder, SdkSet? sdks) : IDisposable
{
    public HeadlessHost Host { get; } = host;
    public World World => Host.World;
    public string DataFolder { get; } = dataFolder;

    /// <summary>The simulated services, when the builder was asked for them.</summary>
    public SdkSet Sdks => sdks ?? throw new InvalidOperationException("This test game was built without services.");

    /// <summary>Waited for before the folder goes: the analytics dependency check may still write to it.</summary>
    public Task? DependencyCheck { get; set; }

    public void Dispose()
    {
        DependencyCheck?.GetAwaiter().GetResult();
        try
        {
            if (ownsFolder && Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by a finished test's writer; the temp folder is swept eventually.
        }
    }
}
