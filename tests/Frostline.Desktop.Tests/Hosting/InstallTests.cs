/*
 * Checks the desktop entry as it stands in the repository, then runs the real install.sh on a
 * miniature archive built in a temporary folder. The install test is one sequence whose order
 * matters: install under a prefix, start the installed program, try an uninstall that must be
 * refused while the install is still there, then uninstall through the installed copy of the
 * script. Run starts every outside program and returns its exit code with its output, which the
 * asserts show on failure.
 */
using System.Diagnostics;

namespace Frostline.Desktop.Tests.Hosting;

/// <summary>The desktop entry and the per-user install script, on a stand-in of an unpacked archive.</summary>
public class InstallTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("frostline-install-").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>
    /// The compiler fills in this source file's path, and three folders up from Hosting is the
    /// repository root. The tests therefore need the sources to be where they were compiled.
    /// </summary>
    private static string Repo([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));

    private static (int Code, string Output) Run(string file, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // ArgumentList passes each argument whole, so the prefix with spaces reaches the script as
        // one argument.
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output);
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool)));

    [Fact]
    public void TheDesktopEntryIsValidAndNamesTheProgramAndIcon()
    {
        string entry = Path.Combine(Repo(), "assets", "frostline.desktop");
        var lines = File.ReadAllLines(entry);
        Assert.Contains("Exec=frostline", lines);
        Assert.Contains("Icon=frostline", lines);
        if (!OnPath("desktop-file-validate")) return; // the checker is optional; .ci/run installs it
        var (code, output) = Run("desktop-file-validate", entry);
        // Exit code 0 is not enough: a mere warning printed by the checker fails the test too.
        Assert.True(code == 0 && output.Trim().Length == 0, output);
    }

    [Fact]
    public void InstallPutsProgramEntryAndIconsUnderThePrefixAndUninstallTakesThemAway()
    {
        // On other systems the test returns early and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        // An unpacked archive in miniature: the program, its assets with the entry and one icon, the script.
        string unpacked = Path.Combine(_root, "frostline-1.0-linux-x64");
        Directory.CreateDirectory(Path.Combine(unpacked, "assets", "icons"));
        File.WriteAllText(Path.Combine(unpacked, "frostline"), "#!/bin/sh\necho played\n");
        // These bits are 755, rwxr-xr-x. File.WriteAllText creates a file without execute
        // permission, which the program needs in order to be started.
        File.SetUnixFileMode(Path.Combine(unpacked, "frostline"), (UnixFileMode)0b111_101_101);
        File.Copy(Path.Combine(Repo(), "assets", "frostline.desktop"), Path.Combine(unpacked, "assets", "frostline.desktop"));
        File.WriteAllText(Path.Combine(unpacked, "assets", "icons", "frostline-128.png"), "png");
        File.Copy(Path.Combine(Repo(), "scripts", "install.sh"), Path.Combine(unpacked, "install.sh"));
        // The spaces test the quoting of paths, both inside the script and in the entry it writes.
        string prefix = Path.Combine(_root, "home with space");

        var install = Run("bash", Path.Combine(unpacked, "install.sh"), "--prefix", prefix);

        Assert.True(install.Code == 0, install.Output);
        Assert.Equal("played", Run(Path.Combine(prefix, "bin", "frostline")).Output.Trim());
        string entry = File.ReadAllText(Path.Combine(prefix, "share", "applications", "frostline.desktop"));
        // The repository's entry says only Exec=frostline; the installed one must hold the full
        // path, quoted because of the spaces in the prefix.
        Assert.Contains($"Exec=\"{prefix}/lib/frostline/frostline\"", entry);
        // The size in the source name, frostline-128.png, becomes the 128x128 folder, and the
        // installed name drops it.
        Assert.Equal("png", File.ReadAllText(Path.Combine(prefix, "share", "icons", "hicolor", "128x128", "apps", "frostline.png")));

        // From the unpacked folder, without the prefix: nothing is installed under the default, so it refuses.
        var elsewhere = Run("env", $"HOME={Path.Combine(_root, "empty-home")}", "bash", Path.Combine(unpacked, "install.sh"), "--uninstall");
        // HOME was set to a folder under the temporary root, which keeps the default prefix away
        // from any real install of the user running the tests.
        Assert.Equal(2, elsewhere.Code);
        Assert.Contains("no Frostline install found under", elsewhere.Output);
        Assert.True(File.Exists(Path.Combine(prefix, "bin", "frostline")), "a refused uninstall removes nothing");

        // The installed copy, not told the prefix, finds the one it was installed with.
        var uninstall = Run("bash", Path.Combine(prefix, "lib", "frostline", "install.sh"), "--uninstall");

        Assert.True(uninstall.Code == 0, uninstall.Output);
        Assert.Contains($"frostline removed from {prefix}", uninstall.Output);
        // GetFiles returns no folders, so the program's own folder is checked separately on the
        // next line.
        Assert.Empty(Directory.GetFiles(prefix, "frostline*", SearchOption.AllDirectories));
        Assert.False(Directory.Exists(Path.Combine(prefix, "lib", "frostline")));
        Assert.True(Directory.Exists(unpacked), "the unpacked folder is left alone");
    }
}
