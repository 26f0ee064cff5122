/*
 * Holds the content files to their schemas and typed readers. ContentFile checks the JSON text,
 * against a schema if one is given, and LevelFile, ChaptersFile, SkinsFile or RaceTuning then
 * reads the node; either stage may throw a ContentException, whose Field must name the culprit.
 * Passing null for the schema leaves the checking to the typed reader alone. The tuning tests also
 * tie the shipped file, its schema and the declarations together, using Keys to walk the schema
 * and Numbers to walk the values. Edit makes the broken levels.
 */
using System.Text.Json.Nodes;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.Content;

public class ContentFileTests
{
    private static string Assets => AssetsRoot.Require();
    private static string LevelSchema => Path.Combine(Assets, "levels", LevelFile.SchemaName);

    /// <summary>
    /// Levels are found by listing the folder, so a new one is tested without a change here, while
    /// the other files are named one by one. The schema has to be filtered out because it also ends
    /// in .json. Paths are relative to the assets folder, which is what the test's "levels" prefix
    /// check relies on.
    /// </summary>
    public static TheoryData<string> ShippedFiles()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(Path.Combine(AssetsRoot.Require(), "levels"), "*.json").Where(f => !f.EndsWith(".schema.json", StringComparison.Ordinal)).Order())
            data.Add(Path.GetRelativePath(AssetsRoot.Require(), f));
        data.Add(SkinsFile.FileName);
        data.Add(ChaptersFile.FileName);
        data.Add(RaceTuning.FileName);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void Every_shipped_file_matches_its_schema_and_reads(string file)
    {
        string path = Path.Combine(Assets, file);
        // All levels share one schema; each other file has its own beside it. The final else below
        // takes whatever is left as chapters, so another kind of file added to ShippedFiles needs
        // its own branch.
        string schema = file.StartsWith("levels", StringComparison.Ordinal) ? LevelSchema : ShippedContent.SchemaBeside(path);
        var node = ContentFile.Read(path, file, schema);
        if (file.StartsWith("levels", StringComparison.Ordinal)) LevelFile.Read(node);
        else if (file == SkinsFile.FileName) SkinsFile.Read(node);
        else if (file == RaceTuning.FileName) RaceTuning.Read(node);
        else ChaptersFile.Read(node);
    }

    [Fact]
    public void The_shipped_content_is_the_game_as_it_plays()
    {
        Assert.Equal(10, LevelCatalog.Layouts.Length);
        Assert.Equal([0, 0, 0, 0, 0, 1, 1, 1, 1, 1], LevelCatalog.Layouts.Select(l => l.Chapter));
        Assert.Equal("First Tracks", LevelCatalog.Layouts[0].Name);
        Assert.Equal((500, 1700, 1200), (new HairPage().cost, new ClothesPage().cost, new BoardPage().cost));
        Assert.Equal(Color.FromHex("#D3E6F7"), ChapterLook.Day.FogColor);
        Assert.Equal(6, SkinCatalog.Create().listBoardSkins.Count);
    }

    // Each case breaks one field of a real level; the error must name that field, both when the
    // schema catches it and when the typed reader alone does (a file read without its schema).
    public static TheoryData<string, string, string> BrokenLevels => new()
    {
        { "ramps[1].jumpSpeed=-3", "ramps[1].jumpSpeed", "" },
        { "obstacles[0].kind=\"Tree\"", "obstacles[0].kind", "" },
        { "obstacles[2].lane=2", "obstacles[2].lane", "" },
        { "-chapter", "chapter", "" },
        { "track[13].turn=10", "track[13].turn", "straight" },
        { "pads[0].at=99999", "pads[0].at", "" },
        { "name=\"\"", "name", "" },
        { "track[0].grade=\"steep\"", "track[0].grade", "" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_broken_level_is_refused_naming_the_file_and_the_field(string edit, string field, string reason)
    {
        // The edits point into level01.json by index, so changing that level can break the rows:
        // track[13], for one, must stay a piece on which a turn is refused with "straight" in the
        // reason.
        string text = Edit(File.ReadAllText(Path.Combine(Assets, "levels", "level01.json")), edit);
        foreach (var schema in new[] { ContentFile.Schema(LevelSchema), null })
        {
            // Parse and Read share one lambda because the schema pass may fail in the first and
            // the pass without a schema only in the second. Both must report the same field.
            var e = Assert.Throws<ContentException>(() => LevelFile.Read(ContentFile.Parse(text, "levels/mine.json", schema)));
            Assert.Equal("levels/mine.json", e.File);
            Assert.Equal(field, e.Field);
            Assert.Contains(reason, e.Reason);
            Assert.StartsWith($"levels/mine.json: {field}: ", e.Message);
        }
    }

    [Fact]
    public void Text_that_is_not_json_names_the_line()
    {
        var e = Assert.Throws<ContentException>(() => ContentFile.Parse("{\n  \"name\": \"x\",\n  oops\n}", "levels/mine.json", null));
        Assert.Equal("line 3", e.Field);
        Assert.Contains("not valid JSON", e.Reason);
    }

    [Fact]
    public void A_bad_colour_in_the_chapter_looks_is_named()
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(Assets, ChaptersFile.FileName)))!;
        // Five hex digits do not make a colour. No schema is given below, so the typed reader has
        // to find this and build the whole path, index included.
        root["chapters"]![1]!["palette"]!["rock"] = "#12345";
        var e = Assert.Throws<ContentException>(() => ChaptersFile.Read(ContentFile.Parse(root.ToJsonString(), "chapters.json", null)));
        Assert.Equal("chapters[1].palette.rock", e.Field);
    }

    [Fact]
    public void A_tuning_file_changes_only_what_it_names_and_every_value_is_range_checked()
    {
        var schema = ContentFile.Schema(Path.Combine(Assets, "tuning.schema.json"));
        var partial = RaceTuning.Read(ContentFile.Parse("{\"rider\":{\"speed\":70,\"boost\":{\"share\":1.5}}}", "tuning.json", schema));

        // The comparison is by value over the whole record, so a default disturbed by reading a
        // partial file fails here, even inside the nested boost, where only the share is given.
        Assert.Equal(new RaceTuning() with { RiderSpeed = 70f, RiderBoost = new RaceTuning().RiderBoost with { Share = 1.5f } }, partial);
        Assert.Equal(new RaceTuning(), RaceTuning.Read(ContentFile.Parse("{}", "tuning.json", schema)));

        // Without a schema the reader checks the range itself and names the element: -2 stands at
        // index 1.
        var e = Assert.Throws<ContentException>(() => RaceTuning.Read(ContentFile.Parse("{\"rivals\":{\"backAheadLong\":[0.01,-2]}}", "tuning.json", null)));
        Assert.Equal("rivals.backAheadLong[1]", e.Field);
        // The fault here lies between the two numbers, 41 above 38, so the field is named without
        // an index.
        e = Assert.Throws<ContentException>(() => RaceTuning.Read(ContentFile.Parse("{\"rivals\":{\"finishLeapFar\":[41,38]}}", "tuning.json", schema)));
        Assert.Equal(("rivals.finishLeapFar", true), (e.Field, e.Reason.Contains("low end")));
        // The misspelled key is refused by Parse with the schema; RaceTuning.Read is not reached.
        e = Assert.Throws<ContentException>(() => ContentFile.Parse("{\"rider\":{\"sped\":70}}", "tuning.json", schema));
        Assert.Equal("rider.sped", e.Field);
    }

    [Fact]
    public void Every_number_in_the_shipped_tuning_file_is_read_by_the_game()
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(Assets, RaceTuning.FileName)))!;
        var shipped = RaceTuning.Read(ContentFile.Parse(root.ToJsonString(), "tuning.json", null));
        var unread = new List<string>();
        // Changes one number at a time in the shared tree and reads the file again. A result equal
        // to the shipped tuning means that nobody read the number, and its path is collected so
        // that the failure lists them all.
        foreach (var (path, set, value) in Numbers(root, ""))
        {
            // Nudged a hair each way, then by a whole step for whole numbers; one of them fits its range.
            double[] tries = [value + Math.Abs(value) * 1e-3 + 1e-3, value - Math.Abs(value) * 1e-3 - 1e-3, value + 1, value - 1];
            // For a value of 2 the tries are 2.003, 1.997, 3 and 1. A try that is refused proves
            // nothing, so the loop goes on to the next.
            bool read = false;
            foreach (double t in tries)
            {
                set(t);
                // The finally block puts the old value back even when the catch continues; without
                // it, later numbers would be tested against an already changed file.
                try { read = RaceTuning.Read(ContentFile.Parse(root.ToJsonString(), "tuning.json", null)) != shipped; }
                catch (ContentException) { continue; }
                finally { set(value); }
                if (read) break;
            }
            if (!read) unread.Add(path);
        }
        Assert.True(unread.Count == 0, "not read: " + string.Join(", ", unread));
    }

    [Fact]
    public void The_shipped_tuning_schema_is_the_one_the_declarations_make()
    {
        string path = Path.Combine(Assets, RaceTuning.SchemaFileName);
        string made = RaceTuning.SchemaText();
        // FROSTLINE_WRITE_TUNING_SCHEMA=1 writes the schema afresh after a declaration changed.
        if (Environment.GetEnvironmentVariable("FROSTLINE_WRITE_TUNING_SCHEMA") == "1") File.WriteAllText(path, made);
        // Only the file's line endings are evened out, so SchemaText has to use "\n" itself, and a
        // checkout with "\r\n" still passes.
        Assert.True(File.ReadAllText(path).ReplaceLineEndings("\n") == made,
            $"{RaceTuning.SchemaFileName} differs from the declarations in RaceTuning; run the content tests with FROSTLINE_WRITE_TUNING_SCHEMA=1 to write it again");
    }

    [Fact]
    public void Every_tuning_key_in_the_schema_has_a_range_a_default_a_unit_and_a_description()
    {
        var schema = JsonNode.Parse(File.ReadAllText(Path.Combine(Assets, RaceTuning.SchemaFileName)))!;
        var keys = Keys(schema, "").ToList();
        // A key that holds an array carries its range on items, a plain number on the key itself;
        // unit, description and default sit on the key in both cases.
        var lacking = keys.Where(k => k.Node["unit"] is null || k.Node["description"] is null || k.Node["default"] is null
            || (k.Node["items"] ?? k.Node)["minimum"] is null || (k.Node["items"] ?? k.Node)["maximum"] is null).Select(k => k.Path);
        Assert.Empty(lacking);
        // Every number the shipped file gives is a key the schema describes.
        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(Assets, RaceTuning.FileName)))!;
        var described = keys.Select(k => k.Path).ToHashSet();
        Assert.All(Numbers(file, ""), n => Assert.Contains(n.Path.Split('[')[0], described));
        // Cutting at '[' makes rivals.finishLeapFar[0] and [1] count as one key. As each name was
        // found in the schema above, equal counts mean that the shipped file also leaves no
        // described key out.
        Assert.Equal(described.Count, Numbers(file, "").Select(n => n.Path.Split('[')[0]).Distinct().Count());
    }

    /// <summary>
    /// Yields only the leaves, the nodes without properties of their own, with dotted paths such as
    /// rider.boost.share. Names starting with '$' are skipped at every level.
    /// </summary>
    private static IEnumerable<(string Path, JsonNode Node)> Keys(JsonNode schema, string path)
    {
        foreach (var (name, node) in schema["properties"]?.AsObject() ?? [])
        {
            if (name.StartsWith('$')) continue;
            if (node!["properties"] is null) yield return (path + name, node);
            else foreach (var k in Keys(node, path + name + ".")) yield return k;
        }
    }

    /// <summary>
    /// Finds each number under the node, with its path and a setter that writes into the same tree.
    /// Text, booleans and nulls give nothing.
    /// </summary>
    private static IEnumerable<(string Path, Action<double> Set, double Value)> Numbers(JsonNode node, string path)
    {
        if (node is JsonObject o)
        {
            // The list is a copy because the caller uses Set on o while this loop is still under
            // way.
            foreach (var (key, child) in o.ToList())
                if (child is JsonValue v && v.TryGetValue(out double d))
                    yield return ($"{path}{key}", x => o[key] = x, d);
                else if (child is not null && !key.StartsWith('$'))
                    foreach (var n in Numbers(child, $"{path}{key}.")) yield return n;
        }
        else if (node is JsonArray a)
        {
            for (int i = 0; i < a.Count; i++)
            {
                // A for loop has one variable for all its closures, so a setter holding i would
                // write to the wrong element once the loop had moved on.
                int at = i;
                // The path arrives with the dot added for a child object, so
                // "rivals.backAheadLong." is trimmed to give "rivals.backAheadLong[0]".
                if (a[i] is JsonValue v && v.TryGetValue(out double d)) yield return ($"{path.TrimEnd('.')}[{i}]", x => a[at] = x, d);
                else if (a[i] is not null) foreach (var n in Numbers(a[i]!, $"{path.TrimEnd('.')}[{i}].")) yield return n;
            }
        }
    }

    /// <summary>"a[1].b=value" sets a field, "-a" removes one.</summary>
    internal static string Edit(string json, string edit)
    {
        var root = JsonNode.Parse(json)!;
        bool remove = edit.StartsWith('-');
        string path = remove ? edit[1..] : edit[..edit.IndexOf('=')];
        // "ramps[1].jumpSpeed" becomes ramps, 1, jumpSpeed. Parts that read as whole numbers are
        // then taken as array indexes, the others as field names.
        var parts = path.Replace("]", "").Split('.', '[');
        JsonNode parent = root;
        foreach (var p in parts[..^1]) parent = int.TryParse(p, out int i) ? parent[i]! : parent[p]!;
        string last = parts[^1];
        // Removing works on object fields only; a path ending in an index would throw at AsObject.
        // When setting, the text after the first '=' is parsed as JSON, so a string needs its own
        // quotes, as in kind="Tree".
        if (remove) parent.AsObject().Remove(last);
        else if (int.TryParse(last, out int k)) parent[k] = JsonNode.Parse(edit[(edit.IndexOf('=') + 1)..]);
        else parent[last] = JsonNode.Parse(edit[(edit.IndexOf('=') + 1)..]);
        return root.ToJsonString();
    }
}
