using Raylib_cs;

namespace Frostline.Desktop.Hosting;

// A replay in the window: the driver steps the world with the recorded frames instead of the
// real clock and the devices, and the window's keys only pause and seek.
sealed partial class DesktopHost
{
    ReplayWindowDriver? replayDriver;

    public static int RunReplay(GameEntry entry, LaunchOptions options, ReplayWindowDriver driver, TextWriter stdout, TextWriter stderr)
    {
        if (!DisplayCheck.CanOpenWindow(out string why))
        {
            stderr.WriteLine(why);
            return 3;
        }
        return new DesktopHost(entry, options, stdout, stderr) { replayDriver = driver }.Run();
    }

    void StepWorld(float realDelta)
    {
        if (replayDriver is null) world.Step(StepDelta(realDelta));
        else replayDriver.Frame(world, stdout, stderr);
    }

    void PollInput(Letterbox view)
    {
        if (replayDriver is null) input.Poll(world.Input, view);
    }

    void DrawReplayOverlay()
    {
        if (replayDriver?.Caption is not { } caption) return;
        // At the bottom, over the banner strip, clear of the race's HUD at the top; smaller type
        // where a narrow window would cut the line.
        int size = Math.Max(14, Raylib.GetScreenHeight() / 48);
        while (size > 10 && Raylib.MeasureText(caption, size) > Raylib.GetScreenWidth() - 32) size--;
        int y = Raylib.GetScreenHeight() - size - 20;
        Raylib.DrawRectangle(8, y - 6, Raylib.MeasureText(caption, size) + 16, size + 12, new Color(0, 0, 0, 170));
        Raylib.DrawText(caption, 16, y, size, Color.White);
    }
}
