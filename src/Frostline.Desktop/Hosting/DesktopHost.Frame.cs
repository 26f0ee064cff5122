using Raylib_cs;

namespace Frostline.Desktop.Hosting;

sealed partial class DesktopHost
{
    void DrawFrame(Letterbox view, System.Diagnostics.Stopwatch clock, double frameStart)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black); // the bars beside the view
        scene.Render(world, view);
        ui.Render(world, view, scene.LastCamera, world.Render);
        DrawReplayOverlay();
        if (pendingScreenshot != null)
        {
            // Read the back buffer before the swap; after it the contents are undefined.
            Screenshot.Save(pendingScreenshot, world.Log.Info);
            pendingScreenshot = null;
        }
        Rlgl.DrawRenderBatchActive();
        float work = (float)((clock.Elapsed.TotalSeconds - frameStart) * 1000);
        Raylib.EndDrawing();
        stats.Add(work, (float)(lastInterval * 1000), scene.DrawCalls, scene.Triangles);
    }

    void HandleWindowKeys()
    {
        if (input.WasPressed(KeyboardKey.F11))
            Raylib.ToggleBorderlessWindowed();
        if (input.WasPressed(KeyboardKey.F12))
            pendingScreenshot = Screenshot.InFolder(dataDir);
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
        if (wanted == targetFps) return;
        targetFps = wanted;
        Raylib.SetTargetFPS(wanted);
    }
}
