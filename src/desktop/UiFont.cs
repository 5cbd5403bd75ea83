using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>The one bold sans-serif face the game's text is drawn with, or raylib's built-in font when no file is found.</summary>
sealed class UiFont : IDisposable
{
    public const int BaseSize = FontRaster.BaseSize;

    public UiFont(string? path = null, TextWriter? errors = null) : this(FontRaster.Load(path), errors) { }

    /// <summary>Uploads <paramref name="raster"/>; the built-in font when there is none or it will not upload.</summary>
    public unsafe UiFont(FontRaster? raster, TextWriter? errors = null)
    {
        if (raster is not null)
        {
            Font = new Font
            {
                BaseSize = FontRaster.BaseSize, GlyphCount = raster.GlyphCount, GlyphPadding = FontRaster.GlyphPadding,
                Glyphs = raster.Glyphs, Recs = raster.Recs, Texture = Raylib.LoadTextureFromImage(raster.Atlas),
            };
            Raylib.UnloadImage(raster.Atlas);
            if (Font.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(Font.Texture, TextureFilter.Trilinear);
                Path = raster.Path;
                MeasureCapitals();
                return;
            }
        }
        (errors ?? Console.Error).WriteLine("quillop: no TrueType font found, text uses the built-in pixel font");
        Font = Spaced(Raylib.GetFontDefault());
        MeasureCapitals();
    }

    /// <summary>
    /// raylib's built-in face leaves the gap between letters to the caller (its own text drawing passes one font pixel
    /// of spacing); drawn without, its letters run into each other. This copy of its glyphs advances one font pixel
    /// further, so it reads spaced wherever text is drawn or measured.
    /// </summary>
    static unsafe Font Spaced(Font builtIn)
    {
        var glyphs = (GlyphInfo*)NativeMemory.Alloc((nuint)builtIn.GlyphCount, (nuint)sizeof(GlyphInfo));
        for (int i = 0; i < builtIn.GlyphCount; i++)
        {
            glyphs[i] = builtIn.Glyphs[i];
            glyphs[i].AdvanceX = (int)builtIn.Recs[i].Width + 1;
        }
        builtIn.Glyphs = glyphs;
        return builtIn;
    }

    public Font Font;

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

    public unsafe void Dispose()
    {
        if (Path is not null) Raylib.UnloadFont(Font);
        else NativeMemory.Free(Font.Glyphs);
    }
}
