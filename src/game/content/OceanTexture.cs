using Quillop.Platform;

namespace Quillop;

/// <summary>A tileable water picture: a deep base with soft crossing swells and thin bright crests.</summary>
public static class OceanTexture
{
    public static Texture Make(Rgba deep, Rgba light, int size = 128)
    {
        var texture = new Texture("Ocean", size, size) { Repeat = true };
        return texture.Fill((u, v) =>
        {
            // Whole numbers of waves across the tile keep its edges seamless.
            float a = MathF.Sin((u * 3 + v * 2) * 2 * MathF.PI);
            float b = MathF.Sin((u * -2 + v * 5) * 2 * MathF.PI + 1.3f);
            float swell = 0.5f + 0.25f * (a + b);
            float crest = MathF.Pow(MathUtil.Clamp01(swell), 6);
            return Rgba.Lerp(Rgba.Lerp(deep, light, swell * 0.7f), Rgba.white, crest * 0.3f);
        });
    }
}
