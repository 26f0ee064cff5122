/*
 * Exercises the set of codepoints a font atlas is built from. Require adds the codepoints of a
 * text and tells whether the set grew; Changed stays true until Snapshot hands out the codepoints
 * for a rebuild.
 */
using System.Text.Json;
using Frostline.Desktop.UI;

namespace Frostline.Desktop.Tests.UI;

public class GlyphSetTests
{
    [Fact]
    public void LatinTextNeedsNoRebuildButNewScriptsDoOnce()
    {
        var set = new GlyphSet();
        Assert.True(set.Changed); // the first atlas still has to be built
        // Taking the snapshot clears Changed, so what follows measures only new text.
        set.Snapshot();
        Assert.False(set.Require("Zoë Łukasz – 12:05"));
        Assert.False(set.Changed);

        Assert.True(set.Require("Ренат 東京"));
        Assert.True(set.Changed);
        var cps = set.Snapshot();
        Assert.Contains('Р', cps);
        Assert.Contains('京', cps);
        Assert.False(set.Changed);
        Assert.False(set.Require("Ренат"));
    }

    [Fact]
    public void SurrogatePairsBecomeOneCodepointAndBrokenOnesAreIgnored()
    {
        var set = new GlyphSet();
        set.Snapshot();
        Assert.True(set.Require("❄😀\uD800x\n"));
        var cps = set.Snapshot();
        Assert.Contains(0x1F600, cps);
        Assert.DoesNotContain(0xD800, cps);
        Assert.DoesNotContain('\n', cps);
    }

    [Fact]
    public void TheAtlasStopsGrowingAtTheLimit()
    {
        var set = new GlyphSet();
        // Twice as many distinct characters as the limit allows; the surplus is dropped without an
        // exception.
        var many = string.Concat(Enumerable.Range(0x4E00, GlyphSet.Limit * 2).Select(c => (char)c));
        set.Require(many);
        Assert.Equal(GlyphSet.Limit, set.Count);
    }
    [Fact]
    public void TheFirstAtlasHoldsEveryRivalNameSoNoRaceRebuildsIt()
    {
        string assets = FontCoverageTests.FindAssets();
        var set = new GlyphSet();
        // The resources must be loaded before the snapshot, so their characters belong to the
        // first atlas.
        set.RequireTextResources(assets);
        set.Snapshot();
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(assets, "Texts", "NamesList.txt")));
        var names = doc.RootElement.GetProperty("names").EnumerateArray().Select(n => n.GetString()!).ToList();
        Assert.Contains(names, n => n.Any(c => c > 0x17F)); // the list does bring scripts beyond Latin
        // Require returning true for a name would mean that the atlas needs a rebuild during a
        // race.
        Assert.DoesNotContain(names, n => set.Require(n));
        Assert.False(set.Changed);
    }
}
