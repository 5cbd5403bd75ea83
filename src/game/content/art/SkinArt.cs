using Quillop.Platform;
using static Quillop.ArtColour;

namespace Quillop;

/// <summary>The textured runner looks: candy stripes, a bevelled checker and polka dots. 128 px, tiling.</summary>
internal static class SkinArt
{
    const int Size = 128;

    static readonly Rgba[] candy = [Hex(0xFF5A6E), Hex(0xFFD23F), Hex(0x3BCEAC)];

    /// <summary>Diagonal bands in three colours with a soft edge and a lighter rim along each band.</summary>
    public static Texture Stripes() => PixelFill.Make("SkinStripes", Size, Size, repeat: true, (u, v) =>
    {
        float s = (u + v) * 6;
        int band = (int)MathF.Floor(s);
        float f = s - band;
        var c = candy[band % 3];
        var next = candy[(band + 1) % 3];
        float rim = 1 - SmoothStep(0.0f, 0.12f, f);
        c = Mix(c, next, SmoothStep(0.96f, 1f, f));
        return Lighter(c, 0.25f * rim);
    });

    /// <summary>Purple and pink squares, each lit from the top left like a slightly raised tile.</summary>
    public static Texture Checker() => PixelFill.Make("SkinChecker", Size, Size, repeat: true, (u, v) =>
    {
        const int tiles = 4;
        float x = u * tiles, y = v * tiles;
        int tx = (int)x, ty = (int)y;
        float fx = x - tx, fy = y - ty;
        var c = (tx + ty) % 2 == 0 ? Hex(0x7B4DFF) : Hex(0xFF7EB6);
        float light = SmoothStep(0.12f, 0f, MathF.Min(fx, fy)) - SmoothStep(0.88f, 1f, MathF.Max(fx, fy));
        return light >= 0 ? Lighter(c, 0.3f * light) : Deeper(c, -0.3f * light);
    });

    /// <summary>White and yellow dots in offset rows on a bright blue.</summary>
    public static Texture Dots() => PixelFill.Make("SkinDots", Size, Size, repeat: true, (u, v) =>
    {
        const int rows = 4;
        float y = v * rows;
        int row = (int)MathF.Floor(y);
        float x = u * rows + (row % 2 == 0 ? 0 : 0.5f);
        int column = (int)MathF.Floor(x);
        float dx = x - column - 0.5f, dy = y - row - 0.5f;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        var ground = Mix(Hex(0x2F7BFF), Hex(0x2466E0), 0.5f + 0.5f * TileNoise.Fractal(u, v, 2, 2, 71));
        var dot = (row + column) % 2 == 0 ? Hex(0xFFFFFF) : Hex(0xFFD84A);
        float inside = 1 - SmoothStep(0.27f, 0.29f, d);
        float shade = SmoothStep(0.1f, 0.28f, MathF.Sqrt((dx + 0.06f) * (dx + 0.06f) + (dy + 0.06f) * (dy + 0.06f)));
        var shadow = Mix(ground, Deeper(ground, 0.35f), 1 - SmoothStep(0.27f, 0.33f, MathF.Sqrt((dx - 0.03f) * (dx - 0.03f) + (dy - 0.04f) * (dy - 0.04f))));
        return Mix(shadow, Deeper(dot, 0.12f * shade), inside);
    });
}
