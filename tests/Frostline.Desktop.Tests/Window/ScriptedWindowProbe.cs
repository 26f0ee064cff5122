using System.Globalization;
using System.Numerics;
using Frostline.Desktop.Hosting;
using Frostline.Engine;

namespace Frostline.Desktop.Tests.Window;

/// <summary>
/// The scripted window run in a child process of this assembly, on its main thread as the game and
/// the screenshot tool run it: one line per frame, "time pointer.x pointer.y", then the exit code.
/// </summary>
static class ScriptedWindowProbe
{
    public const string Verb = "scripted-window";
    public const string TwoWindowsVerb = "two-scripted-windows";

    sealed class Script(string shot) : IFrameScript
    {
        public int Frames;

        public string? AfterStep(World world)
        {
            Frames++;
            var seen = world.Input.MousePosition;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{world.Clock.UnscaledTimeDouble:R} {seen.X:R} {seen.Y:R}"));
            world.Input.SetPointer(new Vector2(Frames * 10f, 50f));
            if (Frames == 20) world.Platform.Quit();
            return Frames == 12 ? shot : null;
        }
    }

    public static int Run(string dir)
    {
        var entry = new GameEntry("scripted", (_, _) => { });
        var options = new LaunchOptions { DataDir = dir, Seed = 1, ExitAfter = 60f };
        int code = ScriptedWindow.Run(entry, options, new Script(Path.Combine(dir, "frame.png")), TextWriter.Null, Console.Error);
        Console.WriteLine("exit " + code);
        return code;
    }

    /// <summary>Two windows one after the other in this process, with the display kept across them, as the screenshot tool runs its tours.</summary>
    public static int RunTwo(string dir)
    {
        using var display = ScriptedWindow.KeepDisplay();
        int code = Run(dir);
        return code != 0 ? code : Run(dir);
    }
}

static class Program
{
    static int Main(string[] args) =>
        args switch
        {
            [ScriptedWindowProbe.Verb, var dir] => ScriptedWindowProbe.Run(dir),
            [ScriptedWindowProbe.TwoWindowsVerb, var dir] => ScriptedWindowProbe.RunTwo(dir),
            _ => 0,
        };
}
