/*
 * Ties each golden file name to the record it holds and the type to load it as, and finds that
 * file on disk. JsonGoldenTests takes its case names from the keys of All, then compares the
 * serialized record with the stored text in both directions.
 */
namespace Frostline.Engine.Tests.Storage;

/// <summary>The records behind the files in Golden/, one per name.</summary>
public static class JsonGoldenCases
{
    public const string GameDataText =
        "{\"Level\":4,\"Gold\":1250,\"playerName\":\"Ann \\\"Rail\\\" Ö 🏂\",\"isSound\":true}";

    /// <summary>
    /// A new key adds a case to both theories and needs a file of the same name. The values sit at
    /// edges: 1L &lt;&lt; 40 does not fit an int, and each surrogate in "surrogates" is unpaired.
    /// </summary>
    public static readonly Dictionary<string, (object Value, Type Type)> All = new()
    {
        ["every-kind"] = (new EveryKind
        {
            I = -12, L = 1L << 40, F = 1.25e-7f, D = -3.5, B = true, S = "q\"\\\n\r\t\b\f\u0001\u001f\u007f/<>&é🏂\u2028",
            E = Shade.Dark, T = Tiny.Low, Ints = [1, -2, int.MaxValue], Names = ["x", null, ""],
            Grid = [[0.5f, float.NaN], [], [float.PositiveInfinity, float.NegativeInfinity, -0f]],
            Pos = new Cell { X = 3, Y = 1e30f }, Child = new Leaf { Label = "c", Next = new Leaf() },
            Leaves = [new Leaf(), new Leaf { Label = "d" }],
        }, typeof(EveryKind)),
        ["defaults"] = (new EveryKind(), typeof(EveryKind)),
        ["progress"] = (new ProgressRecord { Level = 9, Gold = -1, L = [true, false, true], name = "P\u00e9", V = true }, typeof(ProgressRecord)),
        ["derived"] = (new DerivedRecord { First = 1, Second = "two", Third = 3 }, typeof(DerivedRecord)),
        ["floats"] = (new FloatBox { F = 0.1f, D = 0.1 + 0.2 }, typeof(FloatBox)),
        ["float-limits"] = (new FloatBox { F = float.Epsilon, D = double.MaxValue }, typeof(FloatBox)),
        ["surrogates"] = (new TextBox { Text = "a\ud800b\udc00\udc01\ud801" }, typeof(TextBox)),
    };

    /// <summary>
    /// BaseDirectory is the folder the tests run from, so the files must be copied there by the
    /// build.
    /// </summary>
    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "Storage", "Golden", name + ".json");

    public static string Stored(string name) => File.ReadAllText(PathOf(name));
}
