namespace Frostline.Desktop.Hosting;

// A replay in the window: the driver steps the world with the recorded frames instead of the
// real clock and the devices, and the window's keys only pause and seek.
sealed partial class DesktopHost
{
    ReplayWindowDriver? replayDriver;

    public static int RunReplay(GameEntry entry, LaunchOptions options, ReplayWindowDriver driver, TextWriter stdout, TextWriter stderr)
    {
        if (DisplayCheck.Hold(stderr) is not { } display) return 3;
        return new DesktopHost(entry, options, stdout, stderr, display) { replayDriver = driver }.Run();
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
}
