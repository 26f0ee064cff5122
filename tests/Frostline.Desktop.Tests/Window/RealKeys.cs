using System.Diagnostics;

namespace Frostline.Desktop.Tests.Window;

/// <summary>Keys held down for a while through xdotool, and the screenshots F12 leaves in the data folder.</summary>
static class RealKeys
{
    public static void Hold(string key, TimeSpan howLong)
    {
        Xdotool("keydown", key);
        Thread.Sleep(howLong);
        Xdotool("keyup", key);
    }

    public static void Down(string key) => Xdotool("keydown", key);
    public static void Up(string key) => Xdotool("keyup", key);

    /// <summary>Presses F12 and waits for the new screenshot in the data folder; null if none came.</summary>
    public static string? Screenshot(string dataDir)
    {
        string folder = Path.Combine(dataDir, "screenshots");
        var before = Directory.Exists(folder) ? Directory.GetFiles(folder).ToHashSet() : [];
        RealInput.Keys("F12");
        for (var until = DateTime.UtcNow.AddSeconds(5); DateTime.UtcNow < until; Thread.Sleep(100))
        {
            if (!Directory.Exists(folder)) continue;
            var added = Directory.GetFiles(folder).FirstOrDefault(f => !before.Contains(f));
            // Written through a temporary name, so a .png that is there is whole.
            if (added is not null && added.EndsWith(".png", StringComparison.Ordinal)) return added;
        }
        return null;
    }

    static void Xdotool(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.WaitForExit();
    }
}
