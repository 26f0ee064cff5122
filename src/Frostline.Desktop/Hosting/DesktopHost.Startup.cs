using System.Diagnostics;
using Frostline.Engine;

namespace Frostline.Desktop.Hosting;

sealed partial class DesktopHost
{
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
            double ms = (world.Platform.WallClock.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            output.WriteLine(FormattableString.Invariant($"first interactive frame: {frames} at {ms:F0} ms after launch"));
        }
    }
}
