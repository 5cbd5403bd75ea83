/*
 * Checks the mipmap chain that MipmappedTexture.Chain builds from a picture, byte by byte and
 * without a window. Levels makes the chain, walks its memory and copies each level into a managed
 * array, and the tests compare sizes and colours. The cases cover odd sides, strips one pixel
 * high, averaging weighted by opacity, and the two-channel grey format.
 */
using Quillop.Desktop;
using Raylib_cs;

namespace Quillop.Tests.Desktop;

public class MipmappedTextureTests
{
    /// <summary>Every level of the chain made from <paramref name="pixels"/>, as (width, height, bytes).</summary>
    static unsafe List<(int w, int h, byte[] bytes)> Levels(int width, int height, PixelFormat format, byte[] pixels)
    {
        // Bytes per pixel, one per channel. Only the two formats used here are told apart; another
        // would be read as four bytes.
        int channels = format == PixelFormat.UncompressedGrayAlpha ? 2 : 4;
        fixed (byte* data = pixels)
        {
            var chain = MipmappedTexture.Chain(new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = format });
            try
            {
                var levels = new List<(int, int, byte[])>();
                byte* at = (byte*)chain.Data;
                // Levels lie one after another, largest first, with no gaps. Each side halves
                // rounding down but stops at 1, so 8 × 2 goes to 4 × 1, 2 × 1 and 1 × 1.
                for (int i = 0, w = width, h = height; i < chain.Mipmaps; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
                {
                    levels.Add((w, h, new ReadOnlySpan<byte>(at, w * h * channels).ToArray()));
                    at += w * h * channels;
                }
                Assert.Equal((width, height, format), (chain.Width, chain.Height, chain.Format));
                return levels;
            }
            finally
            {
                // Frees the chain's native memory even when an assertion fails; the levels were
                // copied out by ToArray, so the returned list stays valid.
                Raylib.UnloadImage(chain);
            }
        }
    }

    [Fact]
    public void OddSidesHalveRoundingDownToOnePixelAndTheLastRowAndColumnCountTwice()
    {
        // 3 × 3 grey levels: the middle 2 × 2 block of the top level averages pixels 0, 1, 3, 4.
        byte[] grey = { 0, 40, 80, 120, 160, 200, 240, 20, 60 };
        var pixels = grey.SelectMany(g => new byte[] { g, g, g, 255 }).ToArray();

        var levels = Levels(3, 3, PixelFormat.UncompressedR8G8B8A8, pixels);

        Assert.Equal(new[] { (3, 3), (1, 1) }, levels.Select(l => (l.w, l.h)));
        // (0 + 40 + 120 + 160) / 4 = 80.
        Assert.Equal(new byte[] { 80, 80, 80, 255 }, levels[1].bytes);
        Assert.Equal(pixels, levels[0].bytes);
    }

    [Fact]
    public void AWideStripKeepsHalvingAlongItsLengthOnceItIsOnePixelHigh()
    {
        var pixels = Enumerable.Repeat(new byte[] { 10, 20, 30, 255 }, 8 * 2).SelectMany(p => p).ToArray();

        var levels = Levels(8, 2, PixelFormat.UncompressedR8G8B8A8, pixels);

        Assert.Equal(new[] { (8, 2), (4, 1), (2, 1), (1, 1) }, levels.Select(l => (l.w, l.h)));
        Assert.All(levels, l => Assert.Equal(new byte[] { 10, 20, 30, 255 }, l.bytes[..4]));
    }

    [Theory]
    // Opaque red beside clear black: the edge stays red, only less opaque.
    [InlineData(new byte[] { 255, 0, 0, 255, 0, 0, 0, 0 }, new byte[] { 255, 0, 0, 128 })]
    // Half-clear blue beside opaque white: the colour leans to the more opaque.
    [InlineData(new byte[] { 0, 0, 255, 85, 255, 255, 255, 255 }, new byte[] { 191, 191, 255, 170 })]
    // All clear: the plain average, so nothing divides by zero.
    [InlineData(new byte[] { 200, 100, 0, 0, 0, 100, 200, 0 }, new byte[] { 100, 100, 100, 0 })]
    public void ColoursAverageByTheirOpacity(byte[] twoPixels, byte[] expected)
    {
        var levels = Levels(2, 1, PixelFormat.UncompressedR8G8B8A8, twoPixels);

        // For the blue and white pair, red is (0 × 85 + 255 × 255) / (85 + 255) = 191, while alpha
        // is the plain mean, (85 + 255) / 2 = 170.
        Assert.Equal(expected, levels[1].bytes);
    }

    [Fact]
    public void GreyWithAlphaPicturesLikeTheFontAtlasHalveToo()
    {
        byte[] pixels = { 255, 255, 0, 0, 255, 255, 0, 0 };

        var levels = Levels(2, 2, PixelFormat.UncompressedGrayAlpha, pixels);

        // Each row is opaque white beside clear black: the clear pixels have no weight, so grey
        // stays 255, and alpha 127.5 rounds up to 128.
        Assert.Equal(new byte[] { 255, 128 }, levels[1].bytes);
    }
}
