using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The content files that ship in <c>assets/</c>, each read and checked once per process on
/// first use. A broken shipped file is a build fault: it throws a <see cref="ContentException"/>
/// naming the file and the field, and the content tests fail on it.
/// </summary>
public static class ShippedContent
{
    private static readonly Lazy<string> root = new(() => AssetsRoot.Require());
    private static readonly Lazy<LevelLayout[]> levels = new(() => LevelFolder.ReadShipped(Path.Combine(Root, LevelFolder.Name)));
    private static readonly Lazy<SkinsFile> skins = new(() => SkinsFile.Read(Path.Combine(Root, SkinsFile.FileName)));
    private static readonly Lazy<RaceTuning> tuning = new(() => RaceTuning.Read(Path.Combine(Root, RaceTuning.FileName)));
    private static readonly Lazy<ChapterLook[]> chapters = new(() => ChaptersFile.Read(Path.Combine(Root, ChaptersFile.FileName)));

    /// <summary>The game's <c>assets/</c> folder.</summary>
    public static string Root => root.Value;

    public static LevelLayout[] Levels => levels.Value;
    public static SkinsFile Skins => skins.Value;
    public static ChapterLook[] Chapters => chapters.Value;
    public static RaceTuning Tuning => tuning.Value;

    /// <summary>The schema kept beside a content file: <c>x.json</c> is checked by <c>x.schema.json</c>.</summary>
    public static string SchemaBeside(string file) =>
        Path.Combine(Path.GetDirectoryName(file)!, Path.GetFileNameWithoutExtension(file) + ".schema.json");

    /// <summary>A path as shown in errors: relative to the assets folder.</summary>
    internal static string Shown(string path) => Path.GetRelativePath(Path.GetDirectoryName(Root)!, path).Replace('\\', '/');
}
