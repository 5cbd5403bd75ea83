/*
 * Checks the UI font in its three ways of loading: from a missing file, from the system's own
 * face, and from a raster made before any window exists. Each test opens a small raylib window,
 * builds the font inside the try block and closes the window in the finally, so the font is
 * disposed while the graphics context still exists. Text widths and glyph lookups are compared
 * with raylib's own or with each other, not with fixed numbers.
 */
using Quillop.Desktop;
using Raylib_cs;

namespace Quillop.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class UiFontTests
{
    [WindowFact]
    public unsafe void AMissingFontFileFallsBackToTheBuiltInFontAndSaysSoOnce()
    {
        // Set before the window opens, or raylib's start-up messages would already be printed.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(64, 64, "font");
        try
        {
            var errors = new StringWriter();
            using var font = new UiFont(Path.Combine(Path.GetTempPath(), "no-such-font.ttf"), errors);
            Assert.Null(font.Path);
            // The same texture id means the font shares raylib's default atlas and is no copy of
            // it.
            Assert.Equal(Raylib.GetFontDefault().Texture.Id, font.Font.Texture.Id);
            // Empty entries are dropped so that the newline ending the message does not count as a
            // second one.
            Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.InRange(font.CapHeightShare, 0.3f, 1f);

            var measurer = new FontTextMeasurer(font.Font);
            Assert.True(measurer.Width("WWW", 0, 3, 20) > measurer.Width("iii", 0, 3, 20));
            // Width grows in step with the size: 40 must give twice the width of 20, to three
            // decimals.
            Assert.Equal(2 * measurer.Width("ab", 0, 2, 20), measurer.Width("ab", 0, 2, 40), 3);
            // The built-in letters are pictures with no gap of their own: each must advance past its picture, or they touch.
            foreach (char c in "HEW0")
                Assert.True(FontTextMeasurer.Advance(font.Font, c) > font.Font.Recs[FontTextMeasurer.GlyphIndex(font.Font, c)].Width, $"'{c}' touches the next letter");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void ATrueTypeFontHasEveryGlyphAndItsAtlasTheWholeMipmapChain()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(64, 64, "font");
        try
        {
            using var font = new UiFont();
            Assert.NotNull(font.Path);
            var atlas = font.Font.Texture;
            Assert.Equal(TextureUploadsTests.FullChain(atlas.Width, atlas.Height), atlas.Mipmaps);
            Assert.Equal(UiFont.BaseSize, font.Font.BaseSize);
            Assert.True(font.Font.GlyphCount > 200, $"{font.Font.GlyphCount} glyphs");
            // For a missing character raylib returns its fallback glyph, whose value differs, so
            // this proves the star itself is in the set.
            Assert.Equal('\u2605', Raylib.GetGlyphInfo(font.Font, '\u2605').Value);
            Assert.InRange(font.CapHeightShare, 0.6f, 0.8f);

            var measurer = new FontTextMeasurer(font.Font);
            Assert.True(measurer.Width("WWW", 0, 3, 20) > measurer.Width("iii", 0, 3, 20));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void GlyphsAreLookedUpAsRaylibLooksThemUpAndMeasuredAlikeBeforeTheUpload()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var raster = FontRaster.Load();
        Assert.NotNull(raster);
        // Made before InitWindow on purpose: measuring from the raster must need no window.
        var early = new FontTextMeasurer(raster);
        Raylib.InitWindow(64, 64, "font");
        try
        {
            using var font = new UiFont(raster);
            var builtIn = Raylib.GetFontDefault();
            // Present, present late in the set, and missing (drawn as '?', or as the first glyph where there is none).
            foreach (int c in new[] { 'A', ' ', '~', '\u00E9', '\u2605', '\u4E2D', 0x1F600 })
            {
                // The code points are ints because 0x1F600 does not fit in one char.
                Assert.Equal(Raylib.GetGlyphIndex(font.Font, c), FontTextMeasurer.GlyphIndex(font.Font, c));
                Assert.Equal(Raylib.GetGlyphIndex(builtIn, c), FontTextMeasurer.GlyphIndex(builtIn, c));
            }
            const string text = "Steer, gather, fill the bins! \u2605";
            // Compared exactly, with no tolerance: text laid out before the upload must not shift
            // once the font is in use.
            Assert.Equal(new FontTextMeasurer(font.Font).Width(text, 0, text.Length, 30), early.Width(text, 0, text.Length, 30));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
