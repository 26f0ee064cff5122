using System.Diagnostics;
using System.Globalization;

namespace Frostline.CrashLoop;

internal static class GameBinary
{
    /// <summary>The built game next to this tool in the repository, if there is one.</summary>
    public static string? Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Frostline.Desktop", "bin", "Release", "net10.0", "frostline.dll");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>
    /// The game racing headless as fast as it can, for far more races than a round lasts; or, with
    /// <paramref name="window"/>, in a small window at real speed. Each printed line goes to <paramref name="line"/>.
    /// </summary>
    public static Process Start(string game, string dataDir, int seed, bool window = false, Action<string>? line = null, bool idle = false)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] args = idle ? [game, "--headless", "--exit-after", "0.1", "--data-dir", dataDir, "--seed", seed.ToString(CultureInfo.InvariantCulture)]
            : window
            ? [game, "--autoplay", "--window", "270x480", "--data-dir", dataDir, "--seed", seed.ToString(CultureInfo.InvariantCulture)]
            : [game, "--headless", "--autoplay", "--races", "100000", "--data-dir", dataDir, "--seed", seed.ToString(CultureInfo.InvariantCulture)];
        foreach (var a in args) info.ArgumentList.Add(a);
        var process = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
        // Drained so a full pipe never stalls the game.
        process.OutputDataReceived += (_, e) => { if (e.Data is { } l) line?.Invoke(l); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } l) line?.Invoke(l); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
