using Quillop.Platform;
using static Quillop.ArtColour;

namespace Quillop;

/// <summary>The sky gradient and the road surface.</summary>
internal static class BackdropArt
{
    public static readonly Rgba SkyTop = new(0.47f, 0.72f, 0.97f);
    public static readonly Rgba SkyHorizon = new(0.9f, 0.95f, 1f);

    /// <summary>Top to horizon, easing so most of the height is the soft blue and the pale band sits low.</summary>
    public static Texture Sky() =>
        PixelFill.Make("Sky", 4, 256, repeat: false, (_, v) => Mix(SkyTop, SkyHorizon, SmoothStep(0.1f, 1f, v) * 0.85f + 0.15f * v));

    /// <summary>
    /// One road width across (u) and a stretch along it (v), white-ish so the level colour tints it: a kerb band at
    /// each side, two dashed lane lines, faint paving seams and grain.
    /// </summary>
    public static Texture Road() => PixelFill.Make("Road", 256, 256, repeat: true, (u, v) =>
    {
        float edge = MathF.Min(u, 1 - u);
        float kerb = 1 - SmoothStep(0.035f, 0.045f, edge);
        float kerbLine = 1 - SmoothStep(0.004f, 0.008f, MathF.Abs(edge - 0.06f));
        float lane = MathF.Min(MathF.Abs(u - 1 / 3f), MathF.Abs(u - 2 / 3f));
        float along = v * 2 - MathF.Floor(v * 2);
        float dash = (1 - SmoothStep(0.008f, 0.013f, lane)) * SmoothStep(0.05f, 0.08f, along) * (1 - SmoothStep(0.52f, 0.55f, along));
        float seamV = v * 4 - MathF.Floor(v * 4);
        float seam = 1 - SmoothStep(0.0f, 0.012f, MathF.Min(seamV, 1 - seamV));
        float grain = TileNoise.Fractal(u, v, 16, 2, 61);
        float shade = 0.88f + 0.02f * grain - 0.04f * seam - 0.1f * kerb + 0.06f * kerbLine + 0.12f * dash;
        return new Rgba(shade, shade, shade);
    });
}
