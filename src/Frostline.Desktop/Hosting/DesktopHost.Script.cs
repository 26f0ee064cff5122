using Raylib_cs;

namespace Frostline.Desktop.Hosting;

sealed partial class DesktopHost
{
    IFrameScript? script;

    public static int RunScripted(GameEntry entry, LaunchOptions options, IFrameScript script, TextWriter stdout, TextWriter stderr)
    {
        if (DisplayCheck.Hold(stderr) is not { } display) return 3;
        return new DesktopHost(entry, options, stdout, stderr, display) { script = script }.Run();
    }

    bool PointerFromMouse => !options.Autoplay && script is null;

    // Nobody plays a scripted run: it neither takes the focus from the window being used nor
    // pauses when that focus moves (it does not follow focus at all).
    ConfigFlags ScriptFlags => script is null ? 0 : ConfigFlags.UnfocusedWindow;

    // A scripted run steps by whole frames so a seed repeats it; the first frame has no interval yet.
    float StepDelta(float realDelta) => script is not null || frames == 0 ? 1f / DefaultFrameRate : realDelta;

    void RunScript()
    {
        if (script?.AfterStep(world) is { } path) pendingScreenshot = path;
    }
}
