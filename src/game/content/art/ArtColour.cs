using Quillop.Platform;

namespace Quillop;

/// <summary>Colour arithmetic for the generated pictures.</summary>
internal static class ArtColour
{
    public static Rgba Hex(uint rgb, float alpha = 1) => Rgba.FromHex(rgb).WithAlpha(alpha);

    /// <summary>Towards white by <paramref name="t"/>.</summary>
    public static Rgba Lighter(Rgba c, float t) => Rgba.Lerp(c, new Rgba(1, 1, 1, c.a), t);

    /// <summary>Darker by <paramref name="t"/>, pushing the strongest channel less so the hue deepens rather than greys.</summary>
    public static Rgba Deeper(Rgba c, float t)
    {
        t = Math.Clamp(t, 0, 1);
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        float Channel(float v) => v * (1 - t * (1.25f - 0.5f * v / MathF.Max(max, 1e-3f)));
        return new Rgba(Channel(c.r), Channel(c.g), Channel(c.b), c.a);
    }

    public static Rgba Mix(Rgba a, Rgba b, float t) => Rgba.Lerp(a, b, t);

    /// <summary>A paint that runs from <paramref name="top"/> at y = <paramref name="yTop"/> to <paramref name="bottom"/> at y = <paramref name="yBottom"/>.</summary>
    public static Func<Vec2, Rgba> Vertical(Rgba top, Rgba bottom, float yTop, float yBottom) =>
        p => Rgba.Lerp(bottom, top, (p.y - yBottom) / (yTop - yBottom));

    public static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
