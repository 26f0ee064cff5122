using System.Text;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The "Race your best" switch: off by default, kept in ghost.json in the data folder (a file
/// that does not read counts as off). Until it has a place on the options screen it is set here.
/// </summary>
public sealed class GhostSettings
{
    public const string FileName = "ghost.json";
    private static readonly WorldLocal<GhostSettings?> settings = new(() => null);
    private readonly string path;
    private readonly Log log;
    private bool enabled;

    private GhostSettings(string path, Log log, World world)
    {
        this.path = path;
        this.log = log;
        if (!AtomicFile.Exists(path)) return;
        try
        {
            var r = JsonRecord.Deserialize<GhostSettingsRecord>(Encoding.UTF8.GetString(AtomicFile.ReadAllBytes(path)));
            enabled = r.Version == GhostSettingsRecord.CurrentVersion && r.Enabled;
            return;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Warning($"{path} could not be read ({e.Message}); the ghost stays off");
        }
        // Whatever is in the way (a folder, a FIFO, damaged text) is kept beside it and a sound file written.
        try
        {
            string aside = AtomicFile.SetAside(path, world.Platform.WallClock.UtcNow);
            log.Warning($"{path} moved to {aside}");
            Write(false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{path} could not be moved aside: {e.Message}");
        }
    }

    /// <summary>The switch of the current world's data folder.</summary>
    public static GhostSettings Current => Of(World.Current!);

    /// <summary>The switch of <paramref name="world"/>'s data folder.</summary>
    public static GhostSettings Of(World world) =>
        settings[world] ??= new GhostSettings(Path.Combine(world.Platform.DataFolder, FileName), world.Log, world);

    /// <summary>Show a ghost of the best replay of the level in each race; saved when changed.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Write(value);
        }
    }

    private void Write(bool value)
    {
        try { AtomicFile.Write(path, Encoding.UTF8.GetBytes(JsonRecord.Serialize(new GhostSettingsRecord { Enabled = value }))); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Error($"{path} not saved: {e.Message}"); }
    }
}
