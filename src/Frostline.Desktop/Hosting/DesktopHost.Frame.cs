using Raylib_cs;

namespace Frostline.Desktop.Hosting;

sealed partial class DesktopHost
{
    void DrawFrame(Letterbox view, System.Diagnostics.Stopwatch clock, double frameStart)
    {
        float update = (float)((clock.Elapsed.TotalSeconds - frameStart) * 1000);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black); // the bars beside the view
        scene.Render(world, view);
        ui.Render(world, view, scene.LastCamera, world.Render);
        DrawFps();
        if (pendingScreenshot != null)
        {
            // Read the back buffer before the swap; after it the contents are undefined.
            Screenshot.Save(pendingScreenshot, world.Log.Info);
            pendingScreenshot = null;
        }
        Rlgl.DrawRenderBatchActive();
        float work = (float)((clock.Elapsed.TotalSeconds - frameStart) * 1000);
        // The host keeps the frame rate itself (raylib's own wait is off), so this is the swap alone:
        // with a software renderer most of the drawing happens here.
        Raylib.EndDrawing();
        float withSwap = (float)((clock.Elapsed.TotalSeconds - frameStart) * 1000);
        stats.Add(work, (float)(lastInterval * 1000), scene.DrawCalls, scene.Triangles, ShowingLoadingScreen(), update, withSwap);
    }

    Frostline.Game.GUIManager? gui;

    // Looked up (a few times a second until found), never made: the singleton would create a panel manager of its own.
    bool ShowingLoadingScreen()
    {
        if (!Frostline.Engine.EngineObject.IsAlive(gui) && frames % 15 == 0) gui = Frostline.Engine.SceneObject.FindFirst<Frostline.Game.GUIManager>();
        return gui is not null && gui.LoadingUI != null && gui.LoadingUI.SceneObject.ActiveInHierarchy;
    }

    void HandleWindowKeys()
    {
        if (input.WasPressed(KeyboardKey.F11))
        {
            if (video is not null) video.ToggleFullscreen(Frostline.Game.GamePreferences.Current);
            else Raylib.ToggleBorderlessWindowed();
        }
        if (input.WasPressed(KeyboardKey.F12))
            pendingScreenshot = Screenshot.InFolder(dataDir, world.Platform.WallClock.Now);
    }

    // Under a virtual screen without a window manager the window may never get focus; only a loss
    // of focus that was once had counts as a pause, so smoke runs are not paused from the start.
    void TrackFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        everFocused |= focused;
        bool nowPaused = Raylib.IsWindowMinimized() || (everFocused && !focused);
        if (nowPaused == paused) return;
        paused = nowPaused;
        world.NotifyPause(paused);
    }

    void ApplyFrameRate()
    {
        int wanted = world.Platform.TargetFrameRate > 0 ? world.Platform.TargetFrameRate : DefaultFrameRate;
        // The player's frame cap wins over the game's target; scripted runs keep theirs.
        if (script is null && video is not null) wanted = video.FrameCap;
        if (wanted == targetFps) return;
        targetFps = wanted;
        Raylib.SetTargetFPS(0);
    }

    // Waits out the rest of the frame at the target rate, after the swap, so the time of the swap
    // can be told apart from the wait.
    void PaceFrame(System.Diagnostics.Stopwatch clock, double frameStart)
    {
        if (targetFps <= 0) return;
        double rest = frameStart + 1.0 / targetFps - clock.Elapsed.TotalSeconds;
        if (rest > 0) Raylib.WaitTime(rest);
    }
}
