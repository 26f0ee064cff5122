using System.Globalization;
using System.Numerics;
using Frostline.Desktop.Hosting;

namespace Frostline.Desktop.Tests.Window;

// Windows on one virtual screen take focus from each other, so they open one at a time.
/// <summary>The seam the screenshot tool drives the real window through.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class ScriptedWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "frostline-scripted-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [DisplayFact]
    public void EveryFrameIsOneFixedStepThePointerIsTheScriptsAndTheAskedFrameIsSaved()
    {
        Directory.CreateDirectory(dir);
        var r = GameProcess.RunAssembly(typeof(ScriptedWindowProbe).Assembly.Location, [ScriptedWindowProbe.Verb, dir]);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stdout}\n{r.Stderr}");
        var lines = r.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal("exit 0", lines[^1]);
        // Only the probe's own frame lines: anything else the window library prints is left aside.
        var frames = lines.Select(l => l.Split(' ')).Where(f => f.Length == 3 && f.All(x => double.TryParse(x, CultureInfo.InvariantCulture, out _)))
            .Select(f => f.Select(x => double.Parse(x, CultureInfo.InvariantCulture)).ToArray()).ToArray();

        Assert.Equal(20, frames.Length);
        for (int i = 0; i < frames.Length; i++)
            Assert.Equal((i + 1) / 60.0, frames[i][0], 5);
        // What the script wrote after one step is what the game read on the next, whatever the mouse did.
        for (int i = 1; i < frames.Length; i++)
            Assert.Equal(new Vector2(i * 10f, 50f), new Vector2((float)frames[i][1], (float)frames[i][2]));
        var png = PngImage.Decode(File.ReadAllBytes(Path.Combine(dir, "frame.png")));
        Assert.Equal((LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight), (png.Width, png.Height));
    }
}
