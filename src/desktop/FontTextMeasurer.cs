using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>Measures text with the glyph advances of the font the UI pass draws with, so layout matches what is seen.</summary>
sealed class FontTextMeasurer : ITextMeasurer
{
    /// <summary>Line pitch as a share of the font size.</summary>
    public const float LineHeightShare = 1.15f;

    readonly Font font;

    public FontTextMeasurer(Font font) { this.font = font; }

    /// <summary>Measures with the glyphs of <paramref name="raster"/> before its atlas is uploaded, so a scene can be laid out while the window opens.</summary>
    public unsafe FontTextMeasurer(FontRaster raster)
        : this(new Font { BaseSize = FontRaster.BaseSize, GlyphCount = raster.GlyphCount, GlyphPadding = FontRaster.GlyphPadding, Glyphs = raster.Glyphs, Recs = raster.Recs }) { }

    public float Width(string text, int start, int length, float pixelSize)
    {
        float advance = 0;
        for (int i = start; i < start + length; i++) advance += Advance(font, text[i]);
        return advance * pixelSize / font.BaseSize;
    }

    public float LineHeight(float pixelSize) => pixelSize * LineHeightShare;

    /// <summary>A glyph's advance at the font's base size, as raylib's own text drawing steps it.</summary>
    public static unsafe float Advance(Font font, int codepoint)
    {
        int index = GlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
    }

    /// <summary>
    /// The glyph raylib draws for <paramref name="codepoint"/>: its own, else '?', else the first; looked up here rather
    /// than through raylib so that measuring needs no call into it from a thread other than the window's.
    /// </summary>
    public static unsafe int GlyphIndex(Font font, int codepoint)
    {
        int fallback = 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int value = font.Glyphs[i].Value;
            if (value == codepoint) return i;
            if (value == '?') fallback = i;
        }
        return fallback;
    }
}
