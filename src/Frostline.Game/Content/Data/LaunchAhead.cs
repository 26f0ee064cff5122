namespace Frostline.Game.Content;

/// <summary>
/// What every start reads and renders before its first scene can be built: the content files of
/// the assets folder and the game's sounds. Started on workers while the window opens, so the
/// start-up scene finds them ready instead of making them between the first frame and the start
/// of the advertisement services. Both are kept once per process, so the game gets the same data
/// whichever thread made it first.
/// </summary>
public static class LaunchAhead
{
    /// <summary>Starts the work; a failure is left for the first real use to report.</summary>
    public static void Start(string? assetsFolder)
    {
        if (assetsFolder is not null) Task.Run(() => Quietly(() => ReadAll(ShippedContent.In(assetsFolder))));
        Task.Run(() => Quietly(() => SoundLibrary.CreateSounds()));
    }

    private static void ReadAll(ShippedContent content)
    {
        _ = content.Levels;
        _ = content.Skins;
        _ = content.Tuning;
        _ = content.Chapters;
    }

    private static void Quietly(Action work)
    {
        // The same file or sound fails again where the game uses it, on the game's thread.
        try { work(); }
        catch (Exception) { }
    }
}
