using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>
/// Uploads a picture with its mipmap chain made on the CPU. Having the GPU make the chain compiles the software
/// renderer's blit shaders the first time, a tenth of a second of start-up; a few small pictures scale in far less.
/// </summary>
static class MipmappedTexture
{
    /// <summary>A texture of <paramref name="image"/> and its mipmaps; the image is left as it was.</summary>
    public static Texture2D Upload(Image image)
    {
        var chain = Chain(image);
        var texture = Raylib.LoadTextureFromImage(chain);
        Raylib.UnloadImage(chain);
        return texture;
    }

    /// <summary>
    /// A copy of <paramref name="image"/> carrying its mipmaps, for the caller to upload and free; needs no window.
    /// Levels halve (rounded down, at least one pixel) to 1 × 1, laid one after the other as raylib uploads them.
    /// </summary>
    public static unsafe Image Chain(Image image)
    {
        int channels = image.Format switch
        {
            PixelFormat.UncompressedR8G8B8A8 => 4,
            PixelFormat.UncompressedGrayAlpha => 2,
            _ => 0,
        };
        if (channels == 0 || image.Mipmaps != 1) return RaylibChain(image);

        int levels = 1, total = image.Width * image.Height * channels;
        for (int w = image.Width, h = image.Height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * channels;
        }
        var data = (byte*)Raylib.MemAlloc((uint)total);
        var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * channels);
        source.CopyTo(new Span<byte>(data, source.Length));
        byte* level = data;
        for (int w = image.Width, h = image.Height, i = 1; i < levels; i++)
        {
            int w2 = Math.Max(1, w / 2), h2 = Math.Max(1, h / 2);
            byte* next = level + w * h * channels;
            Halve(level, w, h, next, w2, h2, channels);
            level = next;
            w = w2;
            h = h2;
        }
        return new Image { Data = data, Width = image.Width, Height = image.Height, Mipmaps = levels, Format = image.Format };
    }

    /// <summary>
    /// Each pixel of the smaller level averages the 2 × 2 block above it (the last row or column doubling where a side
    /// is odd or one pixel), its colour weighted by alpha so that clear pixels lend no colour to the edges next to them.
    /// </summary>
    static unsafe void Halve(byte* from, int w, int h, byte* to, int w2, int h2, int channels)
    {
        int alpha = channels - 1;
        for (int y = 0; y < h2; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            for (int x = 0; x < w2; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                byte* a = from + (y0 * w + x0) * channels, b = from + (y0 * w + x1) * channels;
                byte* c = from + (y1 * w + x0) * channels, d = from + (y1 * w + x1) * channels;
                byte* o = to + (y * w2 + x) * channels;
                int weight = a[alpha] + b[alpha] + c[alpha] + d[alpha];
                // All clear or all opaque (most blocks), the weighted average is the plain one.
                if (weight == 0 || weight == 4 * 255)
                    for (int k = 0; k < alpha; k++) o[k] = (byte)((a[k] + b[k] + c[k] + d[k] + 2) >> 2);
                else
                    for (int k = 0; k < alpha; k++)
                        o[k] = (byte)((a[k] * a[alpha] + b[k] * b[alpha] + c[k] * c[alpha] + d[k] * d[alpha] + weight / 2) / weight);
                o[alpha] = (byte)((weight + 2) >> 2);
            }
        }
    }

    /// <summary>raylib's own chain, for pixel formats the box filter above does not read.</summary>
    static unsafe Image RaylibChain(Image image)
    {
        // raylib grows the pixel buffer in place, so the chain is built on a copy raylib allocated.
        var chain = Raylib.ImageCopy(image);
        Raylib.ImageMipmaps(&chain);
        return chain;
    }
}
