/*
 * Turns the chapters JSON into looks in file order, so an entry's position is its chapter index.
 * The path overload parses the file and checks it against the schema beside it, then passes the
 * root node to the other overload.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>Reads <c>assets/chapters.json</c>: one look per chapter index.</summary>
public static class ChaptersFile
{
    public const string FileName = "chapters.json";

    public static ChapterLook[] Read(string path, string shownName) =>
        Read(ContentFile.Read(path, shownName, ShippedContent.SchemaBeside(path)));

    public static ChapterLook[] Read(ContentNode root) => root["chapters"].Items(2, 2).Select(One).ToArray();

    private static ChapterLook One(ContentNode c)
    {
        var sky = c["sky"];
        var fog = c["fog"];
        var light = c["light"];
        var p = c["palette"];
        // Read only for its check; the value is dropped and does not reach the look.
        c["name"].String(40);
        float start = fog["start"].Float(0f, 5000f);
        float end = fog["end"].Float(1f, 10000f);
        // The two ranges overlap, so start 300 with end 200 passes both and is refused only here,
        // as are equal distances.
        if (end <= start) throw fog["end"].Fail("must lie beyond start");
        var direction = light["direction"].Vector3(-10f, 10f);
        // Also refuses (0, 0, 0), which Normalize below would turn into NaN.
        if (direction.Y >= 0f) throw light["direction"].Fail("must point down (negative y)");
        // The palette colours are positional and share one type, so a swapped pair still compiles.
        return new ChapterLook(
            new SkyMaterial(sky["name"].String(40), sky["top"].Color(), sky["horizon"].Color(), sky["bottom"].Color()),
            fog["color"].Color(), start, end,
            Vector3.Normalize(direction), light["color"].Color(), light["ambient"].Color(),
            p["snow"].Color(), p["snowShade"].Color(), p["trackEdge"].Color(), p["valley"].Color(), p["valleyHigh"].Color(),
            p["foliage"].Color(), p["foliageDark"].Color(), p["rock"].Color(), p["mountain"].Color());
    }
}
