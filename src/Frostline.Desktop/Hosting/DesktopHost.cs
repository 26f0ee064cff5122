using System.Diagnostics;
using Frostline.Desktop.Audio;
using Frostline.Desktop.Input;
using Frostline.Desktop.Rendering;
using Frostline.Desktop.UI;
using Frostline.Engine;
using Raylib_cs;

namespace Frostline.Desktop.Hosting;

/// <summary>
/// The game in a raylib window. Each frame: poll window events → fill the world's input →
/// world.Step(real delta) → sounds → scene → UI → (screenshot) → swap.
/// </summary>
sealed partial class DesktopHost
{
    const int DefaultFrameRate = 60;
    readonly GameEntry entry;
    readonly LaunchOptions options;
    readonly TextWriter stdout, stderr;
    readonly FrameStats stats = new();
    World world = null!;
    string dataDir = "";
    SceneRenderer scene = null!;
    UiRenderer ui = null!;
    AudioPlayer audio = null!;
    InputBridge input = null!;
    bool everFocused, paused;
    int targetFps = -1;
    string? pendingScreenshot;
    DisplayCheck.DisplayHold? display;

    DesktopHost(GameEntry entry, LaunchOptions options, TextWriter stdout, TextWriter stderr, DisplayCheck.DisplayHold display)
    {
        this.entry = entry;
        this.options = options;
        this.stdout = stdout;
        this.stderr = stderr;
        this.display = display;
    }

    /// <summary>The game in a window; <paramref name="display"/> is a connection the caller checked the display with, closed here once the window is open.</summary>
    public static int Run(GameEntry entry, LaunchOptions options, TextWriter stdout, TextWriter stderr, DisplayCheck.DisplayHold? display = null)
    {
        if ((display ?? DisplayCheck.Hold(stderr)) is not { } held) return 3;
        return new DesktopHost(entry, options, stdout, stderr, held).Run();
    }

    // raylib's own F12 capture writes screenshotNNN.png into the folder that was current when the
    // window opened, numbered from 000 every launch. The game saves its own in the data folder, so
    // raylib's is given a folder that is gone by the time anyone presses F12: it writes nothing.
    void InitWindowAwayFromHere()
    {
        string here = Directory.GetCurrentDirectory();
        var nowhere = Directory.CreateTempSubdirectory("frostline-start-");
        Directory.SetCurrentDirectory(nowhere.FullName);
        try
        {
            Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Frostline");
        }
        finally
        {
            // Has to come before the delete, since some systems refuse to remove a process's
            // current folder. It also makes relative paths used later resolve from where the game
            // was launched. The delete is not recursive and expects the folder to be empty.
            Directory.SetCurrentDirectory(here);
            nowhere.Delete();
        }
    }

    int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // No MSAA: on the software renderer it halves the frame rate.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ScriptFlags);
        entry.WindowOpening?.Invoke();
        try
        {
            InitWindowAwayFromHere();
        }
        finally
        {
            // The window has its own connection now (or none, if it failed).
            display?.Dispose();
            display = null;
        }
        if (!Raylib.IsWindowReady())
        {
            stderr.WriteLine(DisplayCheck.NoDisplayMessage);
            return 3;
        }
        bool audioOpen = false;
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game
            DrawStartFrame();
            entry.WindowOpened?.Invoke();
            Raylib.SetWindowMinSize(90, 160);
            dataDir = DataFolder.Ensure(options.DataDir);
            var view = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var worldOptions = WorldFactory.Options(options, dataDir, view.Width, view.Height);
            world = new World(worldOptions);
            WorldFactory.AttachLog(world, stderr);
            FirstInteractiveFrame.Watch(world, stdout);
            world.Log.Info($"seed: {worldOptions.Seed}");
            audioOpen = AudioDevice.Open(world.Log.Info);
            audio = new AudioPlayer(audioOpen);
            scene = new SceneRenderer();
            if (!scene.ShaderValid) world.Log.Error("render: the scene shader did not compile");
            ui = new UiRenderer(worldOptions.AssetsRoot, world.Log.Info);
            input = new InputBridge(PointerFromMouse);
            entry.Configure(world, options);
            SetUpWindowFromPreferences();
            Loop();
            return 0;
        }
        finally
        {
            entry.WindowClosing?.Invoke(stderr);
            RememberWindow();
            ui?.Dispose();
            scene?.Dispose();
            audio?.Dispose();
            AudioDevice.Close(audioOpen);
            Raylib.CloseWindow();
            stdout.WriteLine($"frames drawn: {stats.Frames}");
            stdout.WriteLine(stats.Summary());
            if (ui is not null) stdout.WriteLine($"font atlas builds: {ui.FontReloads}");
        }
    }

    void Loop()
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (true)
        {
            double now = clock.Elapsed.TotalSeconds;
            float delta = (float)(now - last);
            lastInterval = delta;
            last = now;
            bool closing = Raylib.WindowShouldClose();
            bool timeUp = options.ExitAfter is { } limit && now >= limit;
            if (EndWatchIfDone(closing)) continue;
            if (closing || world.Platform.QuitRequested)
            {
                if (!world.Platform.QuitRequested) world.NotifyQuit(); // the game saves here
                else if (options.ScreenshotPath != null)
                {
                    // The game ended itself (QUIT, or --races done): the asked-for picture is its last frame.
                    pendingScreenshot = options.ScreenshotPath;
                    DrawFrame(Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), clock, now);
                }
                break;
            }

            if (script is null && replayDriver is null) TrackFocus();
            ApplyFrameRate();
            var view = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // A replay watched from the records keeps the size it was recorded at, as its window would.
            if (!Watching)
            {
                world.Platform.ScreenWidth = view.Width;
                world.Platform.ScreenHeight = view.Height;
            }
            ShareMargins(view);
            PollInput(view);
            HandleWindowKeys();
            StepWorld(delta);
            StartWatchIfAsked();
            audio.Update(world);
            RunScript();

            if (timeUp && options.ScreenshotPath != null) pendingScreenshot = options.ScreenshotPath;
            DrawFrame(view, clock, now);
            frames++;
            PaceFrame(clock, now);
            if (timeUp)
            {
                world.NotifyQuit();
                break;
            }
        }
    }

    /// <summary>
    /// Counts completed passes, so it is still 0 during the first step, which StepDelta relies on.
    /// The extra picture drawn when the game quits itself is not counted here.
    /// </summary>
    long frames;
    /// <summary>
    /// Seconds between the starts of the last two passes; DrawFrame hands it to the statistics in
    /// milliseconds.
    /// </summary>
    double lastInterval;
}
