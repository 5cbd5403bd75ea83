using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>The one bold sans-serif face the game's text is drawn with, or raylib's built-in font when no file is found.</summary>
sealed class UiFont : IDisposable
{
    /// <summary>Glyphs are rasterised once at this size and scaled (with mipmaps) to every text size.</summary>
    public const int BaseSize = 72;

    /// <summary>Clear pixels around each glyph in the atlas, as raylib leaves for its TrueType fonts.</summary>
    const int GlyphPadding = 4;

    static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    };

    /// <summary>Printable ASCII, Latin-1 and the few symbols the game's texts use.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2192, 0x2605, 0x2713, 0x00D7 });
        return list.ToArray();
    }

    public UiFont(string? path = null, TextWriter? errors = null)
    {
        path ??= Array.Find(Candidates, File.Exists);
        if (path is not null && File.Exists(path))
        {
            Font = LoadMipmapped(path);
            if (Font.Texture.Id != 0 && Font.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(Font.Texture, TextureFilter.Trilinear);
                Path = path;
                MeasureCapitals();
                return;
            }
        }
        (errors ?? Console.Error).WriteLine("quillop: no TrueType font found, text uses the built-in pixel font");
        Font = Raylib.GetFontDefault();
        MeasureCapitals();
    }

    public Font Font;

    /// <summary>
    /// What raylib's own TrueType loading does, but with the atlas's mipmaps made before it is uploaded
    /// (see <see cref="MipmappedTexture"/>); no texture when the file holds no font.
    /// </summary>
    static unsafe Font LoadMipmapped(string path)
    {
        byte[] data = File.ReadAllBytes(path);
        int[] codepoints = Codepoints();
        var font = new Font { BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding };
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
            font.Glyphs = Raylib.LoadFontData(file, data.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
        if (font.Glyphs == null) return default;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, BaseSize, GlyphPadding, 0);
        font.Recs = recs;
        font.Texture = MipmappedTexture.Upload(atlas);
        Raylib.UnloadImage(atlas);
        return font;
    }

    /// <summary>Height of a capital as a share of the font size, for text sized by its capitals.</summary>
    public float CapHeightShare { get; private set; }

    /// <summary>Gap from the top of a line to the top of its capitals, as a share of the font size.</summary>
    public float CapTopShare { get; private set; }

    unsafe void MeasureCapitals()
    {
        int h = Raylib.GetGlyphIndex(Font, 'H');
        CapHeightShare = Math.Max(0.3f, Font.Recs[h].Height / Font.BaseSize);
        CapTopShare = Math.Max(0f, (float)Font.Glyphs[h].OffsetY / Font.BaseSize);
    }

    /// <summary>The file loaded, or null for the built-in font.</summary>
    public string? Path { get; }

    public void Dispose()
    {
        if (Path is not null) Raylib.UnloadFont(Font);
    }
}
