namespace Frostline.Desktop.UI;

/// <summary>
/// The codepoints a font atlas must hold. Starts with Latin text and common punctuation; any text
/// shown later adds what it brings, and <see cref="Changed"/> tells the font to rebuild once.
/// </summary>
public sealed class GlyphSet
{
    /// <summary>An atlas beyond this many glyphs gets too big; later newcomers draw as '?'.</summary>
    public const int Limit = 3000;

    readonly SortedSet<int> codepoints = new();

    public GlyphSet()
    {
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) codepoints.Add(c); // Latin-1 and Latin Extended-A
        foreach (int c in "–—‘’“”•…€×÷←→↑↓★") codepoints.Add(c);
        Changed = true;
    }

    /// <summary>
    /// Adds every character of the game's text files (the names riders carry among them), so that
    /// the first atlas, built under the loading screen, holds them: a script first seen mid-race
    /// rebuilt the atlas there, about 100 ms of one frame.
    /// </summary>
    public void RequireTextResources(string? assetsRoot)
    {
        string? folder = assetsRoot is null ? null : Path.Combine(assetsRoot, "Texts");
        if (folder is null || !Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.txt"))
        {
            try { Require(File.ReadAllText(file)); }
            catch (IOException) { /* a text that cannot be read is left to be added when shown */ }
        }
    }

    public int Count => codepoints.Count;
    public bool Changed { get; private set; }

    /// <summary>Adds the text's codepoints; true if any was new.</summary>
    public bool Require(string text)
    {
        bool added = false;
        for (int i = 0; i < text.Length; i++)
        {
            int c = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                c = char.ConvertToUtf32(text[i], text[++i]);
            else if (char.IsSurrogate(text[i]) || c < 32)
                continue;
            if (codepoints.Count >= Limit || codepoints.Contains(c)) continue;
            codepoints.Add(c);
            added = true;
        }
        if (added) Changed = true;
        return added;
    }

    public int[] Snapshot()
    {
        Changed = false;
        return codepoints.ToArray();
    }
}
