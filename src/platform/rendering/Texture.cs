namespace Quillop.Platform;

/// <summary>An RGBA8 picture made by code (ocean water, skins, sprites), uploaded by the host when its version changes.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height)
    {
        CheckSize(name, width, height);
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>A picture over pixels made before (a cached copy); the texture takes the array over rather than copying it.</summary>
    public Texture(string name, int width, int height, byte[] pixels)
    {
        CheckSize(name, width, height);
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture '{name}' of {width} x {height} needs {width * height * 4} bytes of pixels, got {pixels.Length}", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    static void CheckSize(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size, got {width} x {height}");
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Rows from the top, four bytes (r, g, b, a) a pixel.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bilinear filtering when drawn scaled; off for pixel-exact pictures.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Repeats when drawn with texture coordinates beyond 0..1 (water, road stripes).</summary>
    public bool Repeat { get; set; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the host re-uploads a texture whose version moved.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, Rgba c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.r);
        Pixels[i + 1] = ToByte(c.g);
        Pixels[i + 2] = ToByte(c.b);
        Pixels[i + 3] = ToByte(c.a);
    }

    public Rgba GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Rgba.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Fills every pixel from a function of its position (u, v in 0..1, v down).</summary>
    public Texture Fill(Func<float, float, Rgba> color)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                SetPixel(x, y, color((x + 0.5f) / Width, (y + 0.5f) / Height));
        MarkChanged();
        return this;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public override string ToString() => $"{Name} ({Width} x {Height})";
}
