using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>
/// The CPU half of loading the game's face: its glyphs rasterised and packed into an atlas with the atlas's mipmaps
/// (see <see cref="MipmappedTexture"/>). Needs no window, so it is made on another thread while the window opens;
/// <see cref="UiFont"/> uploads it.
/// </summary>
sealed unsafe class FontRaster
{
    /// <summary>Glyphs are rasterised once at this size and scaled (with mipmaps) to every text size.</summary>
    public const int BaseSize = 72;

    /// <summary>Clear pixels around each glyph in the atlas, as raylib leaves for its TrueType fonts.</summary>
    public const int GlyphPadding = 4;

    static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    };

    FontRaster(string path, GlyphInfo* glyphs, Rectangle* recs, int glyphCount, Image atlas)
    {
        Path = path;
        Glyphs = glyphs;
        Recs = recs;
        GlyphCount = glyphCount;
        Atlas = atlas;
    }

    public string Path { get; }
    public GlyphInfo* Glyphs { get; }
    public Rectangle* Recs { get; }
    public int GlyphCount { get; }

    /// <summary>The atlas with its mipmap chain; the uploader frees it.</summary>
    public Image Atlas { get; }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the game's texts use.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2192, 0x2605, 0x2713, 0x00D7 });
        return list.ToArray();
    }

    /// <summary>
    /// The face at <paramref name="path"/>, else the first of the usual system faces; what raylib's own TrueType
    /// loading does short of the upload. Null when there is no such file or it holds no font.
    /// </summary>
    public static FontRaster? Load(string? path = null)
    {
        path ??= Array.Find(Candidates, File.Exists);
        if (path is null || !File.Exists(path)) return null;
        byte[] data = File.ReadAllBytes(path);
        int[] codepoints = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(file, data.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
        var chain = MipmappedTexture.Chain(atlas);
        Raylib.UnloadImage(atlas);
        return new FontRaster(path, glyphs, recs, codepoints.Length, chain);
    }
}
