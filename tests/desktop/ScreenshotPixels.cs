using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Tests.Desktop;

/// <summary>A saved screenshot's pixels, read back for checks; coordinates are window pixels from the top left.</summary>
public sealed class ScreenshotPixels
{
    readonly Color[] pixels;

    public ScreenshotPixels(string path)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0, $"could not read {path}");
        Width = image.Width;
        Height = image.Height;
        pixels = new Color[Width * Height];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                pixels[y * Width + x] = Raylib.GetImageColor(image, x, y);
        Raylib.UnloadImage(image);
    }

    public int Width { get; }
    public int Height { get; }

    public Color this[int x, int y] => pixels[y * Width + x];

    /// <summary>The pixel under a screen point (origin bottom left, y up), as the engine gives positions.</summary>
    public Color AtScreen(Vec2 p) => this[Math.Clamp((int)p.x, 0, Width - 1), Math.Clamp(Height - 1 - (int)p.y, 0, Height - 1)];

    /// <summary>How many pixels of a window rectangle satisfy <paramref name="match"/>.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<Color, bool> match)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
                if (match(this[x, y])) n++;
        return n;
    }

    public int DistinctColors()
    {
        var seen = new HashSet<int>();
        foreach (var c in pixels) seen.Add(c.R << 16 | c.G << 8 | c.B);
        return seen.Count;
    }

    public static bool Near(Color c, Rgba expected, int tolerance) =>
        Math.Abs(c.R - expected.r * 255) <= tolerance && Math.Abs(c.G - expected.g * 255) <= tolerance && Math.Abs(c.B - expected.b * 255) <= tolerance;

    /// <summary>Hue in degrees and saturation (0..1) of a pixel.</summary>
    public static (float hue, float saturation, float value) Hsv(Color c) => Hsv(new Rgba(c.R / 255f, c.G / 255f, c.B / 255f));

    public static (float hue, float saturation, float value) Hsv(Rgba c)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b)), min = MathF.Min(c.r, MathF.Min(c.g, c.b)), d = max - min;
        float hue = d == 0 ? 0 : max == c.r ? 60 * (((c.g - c.b) / d + 6) % 6) : max == c.g ? 60 * ((c.b - c.r) / d + 2) : 60 * ((c.r - c.g) / d + 4);
        return (hue, max == 0 ? 0 : d / max, max);
    }
}
