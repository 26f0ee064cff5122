using Frostline.Desktop.UI;

namespace Frostline.Desktop.Tests.UI;

public class GlyphSetTests
{
    [Fact]
    public void LatinTextNeedsNoRebuildButNewScriptsDoOnce()
    {
        var set = new GlyphSet();
        Assert.True(set.Changed); // the first atlas still has to be built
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
        var many = string.Concat(Enumerable.Range(0x4E00, GlyphSet.Limit * 2).Select(c => (char)c));
        set.Require(many);
        Assert.Equal(GlyphSet.Limit, set.Count);
    }
}
