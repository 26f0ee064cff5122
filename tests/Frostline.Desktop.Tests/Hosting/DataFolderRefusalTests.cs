/*
 * Starts the game with data folders that cannot be created or used and checks the exit code and
 * the single error line. Folders given by --data-dir are tried in-process with captured writers;
 * the default folder is tried in a child process, where XDG_DATA_HOME can be changed without
 * touching the test run.
 */
using Frostline.Desktop.Hosting;
using Frostline.Desktop.Tests.Window;

namespace Frostline.Desktop.Tests.Hosting;

/// <summary>A data folder the game cannot use is one line and exit code 2, never a stack trace.</summary>
public class DataFolderRefusalTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("frostline-datadir-").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>
    /// Relative entries are placed under the temporary folder, while rooted ones are used as they
    /// stand. Folders cannot be created under /proc, whatever the user's rights.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "file", "it is a file" },
        { "file/below", "" },
        { "/proc/nope/frostline", "" },
        { "/proc/self/frostline", "" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void AnUnusableDataFolderIsOneLineAndCodeTwo(string dataDir, string reason)
    {
        // Makes "file" a real file, so "file/below" has a parent that is not a folder.
        File.WriteAllText(Path.Combine(_root, "file"), "not a folder");
        string path = Path.IsPathRooted(dataDir) ? dataDir : Path.Combine(_root, dataDir);
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = GameProgram.Run(["--headless", "--autoplay", "--races", "1", "--data-dir", path], stdout, stderr);

        Assert.Equal(2, code);
        Assert.Equal("", stdout.ToString());
        string line = Assert.Single(stderr.ToString().TrimEnd().Split('\n'));
        Assert.StartsWith($"frostline: cannot use data folder {path}: ", line);
        Assert.Contains(reason, line);
    }

    [Theory]
    [InlineData("/proc/nope")]
    [InlineData("/proc/self/status")]
    public void AnUnusableDefaultFolderIsRefusedTheSameWay(string xdgDataHome)
    {
        if (!OperatingSystem.IsLinux()) return;
        var r = GameProcess.Run(["--headless", "--exit-after", "1"], env => env["XDG_DATA_HOME"] = xdgDataHome);

        Assert.Equal(2, r.ExitCode);
        string line = Assert.Single(r.Stderr.TrimEnd().Split('\n'));
        // The default folder is a frostline folder inside XDG_DATA_HOME, so the message must name
        // that full path.
        Assert.StartsWith($"frostline: cannot use data folder {xdgDataHome}/frostline: ", line);
        Assert.DoesNotContain("   at ", r.Stderr);
    }
}
