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
        int index = Raylib.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
    }
}
