using System.Collections.Concurrent;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The content files of one <c>assets/</c> folder: levels, skins, chapters and tuning, each read
/// and checked on first use. A world plays the content of its own assets folder
/// (<see cref="Platform.AssetsFolder"/>), so two worlds with different content run side by side;
/// a folder is read once per process however many worlds use it. A broken shipped file is a build
/// fault: it throws a <see cref="ContentException"/> naming the file and the field, and the
/// content tests fail on it.
/// </summary>
public sealed class ShippedContent
{
    private static readonly ConcurrentDictionary<string, ShippedContent> byFolder = new(StringComparer.Ordinal);
    private static readonly WorldLocal<ShippedContent?> ofWorld = new(() => null);

    private readonly Lazy<LevelLayout[]> levels;
    private readonly Lazy<SkinsFile> skins;
    private readonly Lazy<RaceTuning> tuning;
    private readonly Lazy<ChapterLook[]> chapters;

    private ShippedContent(string root)
    {
        Root = root;
        levels = new(() => LevelFolder.ReadShipped(this));
        skins = new(() => SkinsFile.Read(Path.Combine(Root, SkinsFile.FileName), Shown(Path.Combine(Root, SkinsFile.FileName))));
        tuning = new(() => RaceTuning.Read(Path.Combine(Root, RaceTuning.FileName), Shown(Path.Combine(Root, RaceTuning.FileName))));
        chapters = new(() => ChaptersFile.Read(Path.Combine(Root, ChaptersFile.FileName), Shown(Path.Combine(Root, ChaptersFile.FileName))));
    }

    /// <summary>The content of the current world's assets folder.</summary>
    public static ShippedContent Current => World.Current is { } world ? Of(world) : ofWorld.Value ??= ReadFor(null);

    /// <summary>The content <paramref name="world"/> plays, whichever world is current: what its own objects read.</summary>
    public static ShippedContent Of(World world) => ofWorld[world] ??= ReadFor(world);

    /// <summary>The content of <paramref name="assetsFolder"/>, read once per process.</summary>
    public static ShippedContent In(string assetsFolder) =>
        byFolder.GetOrAdd(Path.GetFullPath(assetsFolder), f => new ShippedContent(f));

    private static ShippedContent ReadFor(World? world)
    {
        // Outside any world (a tool or a test reading the files) the program's own folder serves.
        string? folder = world is null ? AssetsRoot.Find() : world.Platform.AssetsFolder;
        return In(folder ?? throw new DirectoryNotFoundException(
            $"No '{AssetsRoot.FolderName}' folder for the world: name one in its options, or run beside the game's."));
    }

    /// <summary>The <c>assets/</c> folder the content comes from.</summary>
    public string Root { get; }

    public LevelLayout[] Levels => levels.Value;
    public SkinsFile Skins => skins.Value;
    public ChapterLook[] Chapters => chapters.Value;
    public RaceTuning Tuning => tuning.Value;

    /// <summary>The schema every level file is checked by, shipped or the player's own.</summary>
    public string LevelSchema => Path.Combine(Root, LevelFolder.Name, LevelFile.SchemaName);

    /// <summary>The schema kept beside a content file: <c>x.json</c> is checked by <c>x.schema.json</c>.</summary>
    public static string SchemaBeside(string file) =>
        Path.Combine(Path.GetDirectoryName(file)!, Path.GetFileNameWithoutExtension(file) + ".schema.json");

    /// <summary>A path as shown in errors: relative to the folder that holds the assets folder.</summary>
    internal string Shown(string path) => Path.GetRelativePath(Path.GetDirectoryName(Root)!, path).Replace('\\', '/');
}
