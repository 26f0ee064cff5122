using Raylib_cs;

namespace Frostline.Desktop.Hosting;

/// <summary>PNG of the back buffer; call after drawing, before the buffers are swapped.</summary>
static class Screenshot
{
    public static bool Save(string path, Action<string> log)
    {
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            Rlgl.DrawRenderBatchActive();
            // TakeScreenshot would ignore the folder and write into the working directory.
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            log(ok ? $"screenshot: {full}" : $"screenshot failed: {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log($"screenshot failed: {path}: {e.Message}");
            return false;
        }
    }

    public static string InFolder(string dataDir, DateTime now) =>
        Path.Combine(dataDir, "screenshots", $"frostline-{now:yyyyMMdd-HHmmss-fff}.png");
}
