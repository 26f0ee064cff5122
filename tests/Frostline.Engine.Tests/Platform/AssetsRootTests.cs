/*
 * Checks the order in which AssetsRoot.Find looks for an assets folder: beside the executable,
 * then upward from the current folder, then upward from the executable. Each test lays out its own
 * folders under a temporary root, which xUnit disposes with the class after the test.
 */
using Frostline.Engine.Tests.Storage;

namespace Frostline.Engine.Tests.Platform;

public class AssetsRootTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private string Make(params string[] parts)
    {
        string dir = Path.Combine([_temp.Path, .. parts]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    [Fact]
    public void TheFolderBesideTheExecutableWins()
    {
        string exe = Make("install");
        string beside = Make("install", "assets");
        // A rival that the walk up from the current folder would find, so the test fails if that
        // walk comes first.
        Make("repo", "assets");
        string current = Make("repo", "tests", "bin");

        Assert.Equal(beside, AssetsRoot.Find(exe, current));
    }

    [Fact]
    public void OtherwiseTheNearestFolderAboveTheCurrentOneIsUsed()
    {
        string repoAssets = Make("repo", "assets");
        // Nearer than the real folder and similar in name, so only an exact name match passes.
        Make("repo", "tests", "assets-not-this");
        string current = Make("repo", "tests", "Frostline.Engine.Tests", "bin", "Debug");
        string exe = Make("elsewhere");

        Assert.Equal(repoAssets, AssetsRoot.Find(exe, current));
    }

    [Fact]
    public void FallsBackToWalkingUpFromTheExecutable()
    {
        string repoAssets = Make("repo", "assets");
        string exe = Make("repo", "src", "bin", "Debug");
        // Has no assets folder beside or above it within the temporary tree, which leaves the
        // executable's path to supply the answer.
        string current = Make("unrelated");

        // An assets folder somewhere above the temp folder would be found first; nothing to check then.
        if (AssetsRoot.Find(Make("nowhere"), current) != null) return;

        Assert.Equal(repoAssets, AssetsRoot.Find(exe, current));
    }
}
