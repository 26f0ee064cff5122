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

    /// <summary>The game racing headless as fast as it can, for far more races than a round lasts.</summary>
    public static Process Start(string game, string dataDir, int seed)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { game, "--headless", "--autoplay", "--races", "100000", "--data-dir", dataDir, "--seed", seed.ToString(CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(a);
        var process = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
        // Drained so a full pipe never stalls the game.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
