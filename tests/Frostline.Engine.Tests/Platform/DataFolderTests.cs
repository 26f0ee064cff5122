/*
 * Checks where user data is kept on each system and that the folder is created when asked for.
 * Resolve takes the platform flags and environment values as arguments, so all conventions can be
 * tested on any machine.
 */
using Frostline.Engine.Tests.Storage;

namespace Frostline.Engine.Tests.Platform;

public class DataFolderTests
{
    /// <summary>
    /// A null, empty or relative XDG value falls back to the home folder; on a Mac even an absolute
    /// one is ignored.
    /// </summary>
    [Theory]
    [InlineData(false, false, "/xdg/data", "/home/ann", "", "/xdg/data/frostline")]
    [InlineData(false, false, null, "/home/ann", "", "/home/ann/.local/share/frostline")]
    [InlineData(false, false, "", "/home/ann", "", "/home/ann/.local/share/frostline")]
    [InlineData(false, false, "relative/data", "/home/ann", "", "/home/ann/.local/share/frostline")]
    [InlineData(false, true, "/xdg/data", "/Users/ann", "", "/Users/ann/Library/Application Support/frostline")]
    public void UnixDefaultsFollowEachSystemsConvention(bool windows, bool mac, string? xdg, string home, string appData, string expected)
    {
        // Separators are made alike because path joining on Windows would put in backslashes.
        Assert.Equal(expected, DataFolder.Resolve(windows, mac, xdg, home, appData).Replace('\\', '/'));
    }

    [Fact]
    public void WindowsUsesTheRoamingAppDataFolder()
    {
        string appData = Path.Combine("C:", "Users", "ann", "AppData", "Roaming");

        Assert.Equal(Path.Combine(appData, "frostline"), DataFolder.Resolve(true, false, "/xdg", "C:/Users/ann", appData));
    }

    [Fact]
    public void AnUnknownHomeIsReportedNotGuessed()
    {
        // With neither value set, a path could only be relative, so Resolve must throw.
        Assert.Throws<InvalidOperationException>(() => DataFolder.Resolve(false, false, null, "", ""));
    }

    [Fact]
    public void EnsureCreatesTheFolderOnDemand()
    {
        using var temp = new TempFolder();
        string target = Path.Combine(temp.Path, "a", "b");

        // Neither "a" nor "b" exists yet, so missing parents must be created too.
        string made = DataFolder.Ensure(target);

        Assert.True(Directory.Exists(made));
        Assert.Equal(Path.GetFullPath(target), made);
    }
}
