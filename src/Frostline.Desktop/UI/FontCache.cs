using Raylib_cs;

namespace Frostline.Desktop.UI;

/// <summary>
/// The bundled TTF fonts (regular and bold), rebuilt when texts bring glyphs the atlas lacks.
/// The atlas is rendered large and mipmapped, so small labels stay smooth when scaled down.
/// Without the font files raylib's built-in font is used, so text still shows.
/// </summary>
sealed class FontCache : IDisposable
{
    const int AtlasSize = 64;
    readonly GlyphSet glyphs = new();
    readonly string? regularPath, boldPath;
    Font regular, bold;
    bool loaded;

    public FontCache(string? fontsFolder, Action<string> log)
    {
        regularPath = Existing(fontsFolder, "DejaVuSans.ttf");
        boldPath = Existing(fontsFolder, "DejaVuSans-Bold.ttf") ?? regularPath;
        regularPath ??= boldPath;
        if (regularPath is null) log("ui: no TTF font found, using raylib's built-in font");
    }

    public GlyphSet Glyphs => glyphs;
    public int Reloads { get; private set; }

    static string? Existing(string? folder, string file)
    {
        if (folder is null) return null;
        string p = Path.Combine(folder, file);
        return File.Exists(p) ? p : null;
    }

    public Font Get(bool isBold)
    {
        if (glyphs.Changed || !loaded) Reload();
        return isBold ? bold : regular;
    }

    void Reload()
    {
        Rlgl.DrawRenderBatchActive(); // nothing queued may still point at the old atlas
        Unload();
        var cps = glyphs.Snapshot();
        if (regularPath is null)
        {
            regular = bold = Raylib.GetFontDefault();
        }
        else
        {
            regular = Load(regularPath, cps);
            bold = boldPath == regularPath ? regular : Load(boldPath!, cps);
        }
        loaded = true;
        Reloads++;
    }

    static Font Load(string path, int[] cps)
    {
        var f = Raylib.LoadFontEx(path, AtlasSize, cps, cps.Length);
        Raylib.GenTextureMipmaps(ref f.Texture);
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
        return f;
    }

    void Unload()
    {
        if (!loaded || regularPath is null) return;
        if (bold.Texture.Id != regular.Texture.Id) Raylib.UnloadFont(bold);
        Raylib.UnloadFont(regular);
        loaded = false;
    }

    public void Dispose() => Unload();
}
