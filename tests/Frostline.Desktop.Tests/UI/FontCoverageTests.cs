/*
 * Reads the character map straight from the font file's bytes and looks up the letters of the
 * rival names in it. FindAssets locates the shared assets folder, ReadBmpCmap finds the right
 * subtable, and Format4 turns its segments into a set of mapped characters. Numbers in a TrueType
 * file are big-endian, whatever the machine.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Frostline.Desktop.Tests.UI;

/// <summary>Every rival name must draw with the shipped font, not as missing-glyph boxes.</summary>
public class FontCoverageTests
{
    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void TheFontHasAGlyphForEveryLetterOfEveryRivalName(string font)
    {
        string assets = FindAssets();
        var covered = ReadBmpCmap(File.ReadAllBytes(Path.Combine(assets, "fonts", font)));
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(assets, "Texts", "NamesList.txt")));
        var missing = new List<string>();
        foreach (var n in doc.RootElement.GetProperty("names").EnumerateArray())
        {
            string name = n.GetString()!;
            // The loop goes by UTF-16 unit, matching a map that holds 16-bit characters only.
            foreach (char c in name)
                if (!covered.Contains(c)) missing.Add($"{name} (U+{(int)c:X4})");
        }
        Assert.Empty(missing);
    }

    internal static string FindAssets()
    {
        // Tests run from a build output folder, so the search climbs until an assets folder with
        // fonts inside turns up.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            string candidate = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "fonts"))) return candidate;
        }
        throw new DirectoryNotFoundException("assets/ not found above " + AppContext.BaseDirectory);
    }

    /// <summary>The characters of the Basic Multilingual Plane a TrueType font maps (its Windows Unicode cmap, format 4).</summary>
    private static HashSet<int> ReadBmpCmap(byte[] ttf)
    {
        var span = ttf.AsSpan();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            // Table records start after the 12-byte header and take 16 bytes each: the tag comes
            // first, the table's offset from the start of the file at byte 8.
            var rec = span[(12 + 16 * i)..];
            if (rec[..4].SequenceEqual("cmap"u8)) cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
        }
        Assert.True(cmap >= 0, "no cmap table");
        int subtables = BinaryPrimitives.ReadUInt16BigEndian(span[(cmap + 2)..]);
        for (int i = 0; i < subtables; i++)
        {
            var rec = span[(cmap + 4 + 8 * i)..];
            int platform = BinaryPrimitives.ReadUInt16BigEndian(rec);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(rec[2..]);
            // Subtable offsets count from the start of the cmap table, not of the file.
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            if (platform == 3 && encoding == 1 && BinaryPrimitives.ReadUInt16BigEndian(span[offset..]) == 4)
                return Format4(span[offset..]);
        }
        throw new InvalidDataException("no Windows Unicode BMP cmap");
    }

    private static HashSet<int> Format4(ReadOnlySpan<byte> t)
    {
        var set = new HashSet<int>();
        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(t[6..]);
        // Four parallel arrays of segX2 bytes follow one another, with two padding bytes after the
        // first. For three segments segX2 is 6, giving 14, 22, 28 and 34.
        int ends = 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int s = 0; s < segX2; s += 2)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(t[(ends + s)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(t[(starts + s)..]);
            short delta = BinaryPrimitives.ReadInt16BigEndian(t[(deltas + s)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(t[(ranges + s)..]);
            // 0xFFFF belongs to the closing segment that the format requires and is no real
            // character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // A range offset counts from its own slot in the array, so that slot's
                    // position is part of the sum.
                    int at = ranges + s + rangeOffset + 2 * (c - start);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(t[at..]);
                    // Glyph 0 means missing, so it must be tested before the delta is added, or it
                    // would look like a real glyph.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) set.Add(c);
            }
        }
        return set;
    }
}
