using Quillop.Platform;

namespace Quillop;

/// <summary>Fills a texture from a function of u, v (0..1, v down) row by row on all cores; each pixel depends only on its position, so the result is the same every run.</summary>
internal static class PixelFill
{
    public static Texture Make(string name, int width, int height, bool repeat, Func<float, float, Rgba> colour)
    {
        var texture = new Texture(name, width, height) { Repeat = repeat };
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++) texture.SetPixel(x, y, colour((x + 0.5f) / width, (y + 0.5f) / height));
        });
        texture.MarkChanged();
        return texture;
    }
}
