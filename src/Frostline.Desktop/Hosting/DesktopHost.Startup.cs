using System.Diagnostics;
using Frostline.Engine;

namespace Frostline.Desktop.Hosting;

sealed partial class DesktopHost
{
    // Launch timing is the process's own, before any world (and its clock) exists.
    static double MsSinceLaunch() => (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;

    /// <summary>
    /// The loading screen's backdrop (sky, haze, snowfield) in the first frame after the window
    /// opens, so the window is never blank while the world, fonts and game are set up; the game's
    /// own loading screen takes over with its first frame.
    /// </summary>
    void DrawStartFrame()
    {
        var view = Letterbox.Fit(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        void Band(float from, float to, string hex)
        {
            int top = view.Y + (int)(view.Height * (1f - to));
            int bottom = view.Y + (int)(view.Height * (1f - from));
            var c = Frostline.Engine.Color.FromHex(hex);
            Raylib_cs.Raylib.DrawRectangle(view.X, top, view.Width, bottom - top,
                new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255));
        }
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        Band(0f, 1f, "#7CC8FF");
        Band(0.38f, 0.66f, "#92D1FF");
        Band(0.38f, 0.52f, "#A9DBFF");
        Band(0f, 0.38f, "#F2F8FF");
        Raylib_cs.Raylib.EndDrawing();
        stdout.WriteLine(FormattableString.Invariant($"first drawn frame: {MsSinceLaunch():F0} ms after launch"));
    }

    /// <summary>
    /// Prints once when the player can first use the game: the main screen is the current screen and
    /// the loading overlay is gone, timed from process launch, for start-up measurements.
    /// </summary>
    sealed class FirstInteractiveFrame
    {
        readonly TextWriter output;
        readonly World world;
        long frames;

        FirstInteractiveFrame(World world, TextWriter output)
        {
            this.world = world;
            this.output = output;
        }

        public static void Watch(World world, TextWriter output)
        {
            var watch = new FirstInteractiveFrame(world, output);
            world.AfterInput += watch.OnFrame;
        }

        void OnFrame()
        {
            frames++;
            if (!world.Platform.GameView.IsInteractive) return;
            world.AfterInput -= OnFrame;
            double ms = MsSinceLaunch();
            output.WriteLine(FormattableString.Invariant($"first interactive frame: {frames} at {ms:F0} ms after launch"));
        }
    }
}
