/*
 * Builds an enlarged copy of a sprite by asking, for each pixel of the result, which source pixel
 * lies behind it. Stretch walks the result and Map answers for one axis at a time, so corners are
 * copied pixel for pixel and only the middle is resampled.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>Stretches a 9-sliced sprite to a size the way the UI will, to see that its corners hold.</summary>
static class NineSlice
{
    public static Texture Stretch(SpriteArt sprite, int width, int height)
    {
        var source = sprite.Texture;
        var b = sprite.Border;
        var result = new Texture(source.Name + " stretched", width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                result.SetPixel(x, y, source.GetPixel(Map(x, width, source.Width, b.Left, b.Right), Map(y, height, source.Height, b.Top, b.Bottom)));
        return result;
    }

    /// <summary>
    /// With a source of 16, borders of 4 and a size of 40, 20 maps to 4 + 16 * 8 / 32 = 8, and 39
    /// counts back from the far end to 15.
    /// </summary>
    static int Map(int at, int size, int sourceSize, int start, int end)
    {
        if (at < start) return at;
        if (at >= size - end) return sourceSize - (size - at);
        int middle = sourceSize - start - end, stretched = size - start - end;
        return start + Math.Min(middle - 1, (at - start) * middle / Math.Max(1, stretched));
    }
}
