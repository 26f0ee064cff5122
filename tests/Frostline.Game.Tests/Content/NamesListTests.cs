/*
 * Checks the names list that lies in the source tree, first as raw bytes and JSON structure, then
 * name by name. FindFile locates it by climbing from the test's output folder, and ReadNames turns
 * it into a list for the checks on content.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Frostline.Game.Tests.Content;

public class NamesListTests
{
    const string RelativePath = "assets/Texts/NamesList.txt";

    [Fact]
    public void File_is_utf8_without_bom_holding_one_json_names_array()
    {
        var bytes = File.ReadAllBytes(FindFile());

        // Tested on the bytes because ReadAllText, used by ReadNames, silently drops such a mark.
        Assert.False(bytes is [0xEF, 0xBB, 0xBF, ..], "the names file starts with a byte order mark");
        // The strict decoder throws on a bad byte; the default one would put a replacement
        // character there and hide it.
        var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        using var doc = JsonDocument.Parse(text);
        var names = doc.RootElement.GetProperty("names");
        Assert.Equal(JsonValueKind.Array, names.ValueKind);
        Assert.All(names.EnumerateArray(), n => Assert.Equal(JsonValueKind.String, n.ValueKind));
    }

    [Fact]
    public void Names_are_plenty_distinct_and_clean()
    {
        var names = ReadNames();

        Assert.True(names.Count >= 150, $"only {names.Count} names");
        // Case is ignored, so "Anna" and "anna" count as one name used twice.
        var duplicates = names.GroupBy(n => n, StringComparer.OrdinalIgnoreCase).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(duplicates);
        Assert.All(names, name =>
        {
            Assert.False(string.IsNullOrWhiteSpace(name), "empty name");
            Assert.Equal(name.Trim(), name);
            Assert.DoesNotContain(name, char.IsControl);
            // Decomposed accents would look identical to another entry yet compare different.
            Assert.True(name.IsNormalized(NormalizationForm.FormC), $"{name} is not NFC");
            // Text elements are what a reader sees as single characters, so an emoji made of
            // several chars counts once. Both limits are allowed.
            Assert.InRange(new StringInfo(name).LengthInTextElements, 2, 12);
        });
    }

    static List<string> ReadNames()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(FindFile(), Encoding.UTF8));
        // The list must be built before the document is disposed, because its elements are read
        // from the document's memory.
        return doc.RootElement.GetProperty("names").EnumerateArray().Select(n => n.GetString()!).ToList();
    }

    static string FindFile()
    {
        // Parent is null above the root folder, which ends the climb; the nearest match wins.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, RelativePath);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"{RelativePath} not found above {AppContext.BaseDirectory}");
    }
}
