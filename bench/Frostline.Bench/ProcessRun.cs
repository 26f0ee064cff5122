using System.Diagnostics;

namespace Frostline.Bench;

/// <summary>Runs a program to its end and keeps what it printed and how long it took.</summary>
public sealed record ProcessRun(int ExitCode, string Stdout, string Stderr, double WallMs)
{
    public static ProcessRun Start(string file, IEnumerable<string> args, TimeSpan timeout)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        var sw = Stopwatch.StartNew();
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"could not start {file}");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} ran longer than {timeout.TotalSeconds:0} s");
        }
        p.WaitForExit();
        sw.Stop();
        return new ProcessRun(p.ExitCode, stdout.Result, stderr.Result, sw.Elapsed.TotalMilliseconds);
    }

    /// <summary>The folder holding Frostline.slnx, from the working folder or the bench's own.</summary>
    public static string RepositoryRoot()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Frostline.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("no Frostline.slnx above the working folder");
    }

    /// <summary>The built game, Release configuration.</summary>
    public static string GameDll() =>
        Path.Combine(RepositoryRoot(), "src", "Frostline.Desktop", "bin", "Release", "net10.0", "frostline.dll");

    /// <summary>True when a program of that name is on the PATH.</summary>
    public static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, name)));
}
