using System.Numerics;
using Frostline.Desktop.Hosting;
using Frostline.Engine;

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

    sealed class Script(string shot) : IFrameScript
    {
        public readonly List<double> Times = new();
        public readonly List<Vector2> PointerSeen = new();

        public string? AfterStep(World world)
        {
            Times.Add(world.Clock.UnscaledTimeDouble);
            PointerSeen.Add(world.Input.MousePosition);
            world.Input.SetPointer(new Vector2(Times.Count * 10f, 50f));
            if (Times.Count == 20) world.Platform.Quit();
            return Times.Count == 12 ? shot : null;
        }
    }

    [DisplayFact]
    public void EveryFrameIsOneFixedStepThePointerIsTheScriptsAndTheAskedFrameIsSaved()
    {
        string shot = Path.Combine(dir, "frame.png");
        var script = new Script(shot);
        var entry = new GameEntry("scripted", (_, _) => { });
        var options = new LaunchOptions { DataDir = dir, Seed = 1, ExitAfter = 60f };
        int code = ScriptedWindow.Run(entry, options, script, TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Equal(20, script.Times.Count);
        for (int i = 0; i < script.Times.Count; i++)
            Assert.Equal((i + 1) / 60.0, script.Times[i], 5);
        // What the script wrote after one step is what the game read on the next, whatever the mouse did.
        for (int i = 1; i < script.PointerSeen.Count; i++)
            Assert.Equal(new Vector2(i * 10f, 50f), script.PointerSeen[i]);
        var png = PngImage.Decode(File.ReadAllBytes(shot));
        Assert.Equal((LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight), (png.Width, png.Height));
    }
}
