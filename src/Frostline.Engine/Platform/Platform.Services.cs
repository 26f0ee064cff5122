namespace Frostline.Engine;

public sealed partial class Platform
{
    /// <summary>Folder for saves, logs and screenshots.</summary>
    public string DataFolder { get; private set; } = "";

    /// <summary>
    /// The world's <c>assets/</c> folder: the one its options name, else the one found beside the
    /// program or above the current folder; null when there is none. Content is read from here.
    /// </summary>
    public string? AssetsFolder { get; private set; }

    public SettingsStore Settings { get; private set; } = null!;
    public Reachability Reachability { get; private set; } = null!;
    public TextResources TextResources { get; private set; } = null!;
    public VibrationDevice Vibration { get; private set; } = null!;

    /// <summary>The folders the game writes whole files into through a temporary file.</summary>
    private static readonly string[] AtomicFolders = ["", "replays"];

    // A write killed between its temporary file and the rename leaves the temporary file behind.
    // Writes of this process still on a worker finish first, so none of their files is taken.
    private void RemoveStrayTemps()
    {
        FileWork.WaitForAll(TimeSpan.FromSeconds(10));
        foreach (string sub in AtomicFolders)
        {
            var removed = SafeFile.RemoveStrayTemps(Path.Combine(DataFolder, sub));
            if (removed.Count > 0)
                world.Log.Info($"Removed {removed.Count} temporary file(s) a stopped write left in {Path.Combine(DataFolder, sub)}: {string.Join(", ", removed.Take(5))}{(removed.Count > 5 ? ", …" : "")}");
        }
    }

    /// <summary>True when the device reports a usable network (or a test forced it).</summary>
    public bool IsOnline => Reachability.IsOnline;

    partial void InitServices(WorldOptions options)
    {
        // Worlds made without a data folder (tests, benches) get a private scratch folder, never the player's saves.
        DataFolder = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "frostline-scratch", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        RemoveStrayTemps();
        Settings = new SettingsStore(Path.Combine(DataFolder, "settings.json"), world.Log);
        Reachability = new Reachability();
        if (options.Offline) Reachability.ForceOffline();
        AssetsFolder = options.AssetsRoot ?? AssetsRoot.Find();
        TextResources = new TextResources(AssetsFolder, world.Log);
        Vibration = new VibrationDevice();
    }
}
