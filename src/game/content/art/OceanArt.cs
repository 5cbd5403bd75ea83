using Quillop.Platform;
using static Quillop.ArtColour;

namespace Quillop;

/// <summary>The five ocean waters, one per ocean colour, each with its own motion: caustics, swell, ripples, wave rows, swirls. 256 px, tiling.</summary>
internal static class OceanArt
{
    public const int Size = 256;

    public static readonly Rgba[] Tints =
    [
        new(0.9803f, 0.8313f, 0.43137255f),
        new(0.4f, 0.4f, 0.4f),
        new(0.7490196f, 0.94509804f, 0.8627451f),
        new(0.20784314f, 0.8352941f, 0.9490196f),
        new(0.85490197f, 0.69803923f, 0.99215686f),
    ];

    public static Texture Build(int index) => index switch
    {
        0 => Make("OceanSunlit", SunlitCaustics),
        1 => Make("OceanSwell", StormSwell),
        2 => Make("OceanRipples", Ripples),
        3 => Make("OceanWaves", WaveRows),
        4 => Make("OceanSwirl", Swirls),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {Tints.Length} oceans"),
    };

    static Texture Make(string name, Func<float, float, Rgba> water) => PixelFill.Make(name, Size, Size, repeat: true, water);

    /// <summary>Warm shallows: a bright network of sunlight caustics over soft depth.</summary>
    static Rgba SunlitCaustics(float u, float v)
    {
        var tint = Tints[0];
        float wu = u + 0.08f * TileNoise.Fractal(u, v, 2, 3, 11), wv = v + 0.08f * TileNoise.Fractal(u, v, 2, 3, 12);
        var (a1, a2) = TileNoise.Cells(wu, wv, 6, 13);
        var (b1, b2) = TileNoise.Cells(wu + 0.37f, wv + 0.21f, 9, 14);
        float lines = 1 - SmoothStep(0.0f, 0.2f, a2 - a1);
        float fine = 1 - SmoothStep(0.0f, 0.1f, b2 - b1);
        float depth = 0.5f + 0.5f * TileNoise.Fractal(u, v, 2, 3, 15);
        var water = Mix(Deeper(tint, 0.28f), Lighter(tint, 0.08f), depth);
        water = Mix(water, Deeper(tint, 0.12f), 0.4f * SmoothStep(0.2f, 0.6f, a1));
        return Lighter(water, 0.7f * lines + 0.3f * fine * (1 - lines));
    }

    /// <summary>Grey open sea: long diagonal swells bent by the wind, wind streaks along them, foam breaking on the crests.</summary>
    static Rgba StormSwell(float u, float v)
    {
        var tint = Tints[1];
        var cool = new Rgba(tint.r * 0.9f, tint.g * 0.98f, tint.b * 1.15f);
        float bend = 2.4f * TileNoise.Fractal(u, v, 2, 3, 21);
        float along = 2 * u + 3 * v;
        float swell = 0.5f + 0.5f * MathF.Sin(2 * MathF.PI * along + bend);
        float streaks = TileNoise.Fractal(u, v, 8, 2, 22);
        float height = swell + 0.12f * streaks;
        var water = Mix(Deeper(cool, 0.4f), Lighter(cool, 0.12f), SmoothStep(0.0f, 1.1f, height));
        float crest = SmoothStep(0.86f, 1.02f, height);
        float foam = SmoothStep(0.1f, 0.35f, TileNoise.Fractal(u, v, 16, 3, 23)) * SmoothStep(0.8f, 1.0f, height);
        return Lighter(water, 0.25f * crest + 0.6f * foam);
    }

    static readonly (float x, float y, float phase)[] rippleCentres =
        [(0.2f, 0.25f, 0f), (0.7f, 0.15f, 1.7f), (0.45f, 0.62f, 3.1f), (0.9f, 0.7f, 4.4f), (0.15f, 0.85f, 2.3f)];

    /// <summary>Calm mint lagoon: rings spreading from a few points, lit on their crests.</summary>
    static Rgba Ripples(float u, float v)
    {
        var tint = Tints[2];
        float height = 0;
        foreach (var (cx, cy, phase) in rippleCentres)
        {
            float dx = MathF.Abs(u - cx), dy = MathF.Abs(v - cy);
            dx = MathF.Min(dx, 1 - dx);
            dy = MathF.Min(dy, 1 - dy);
            float d = MathF.Sqrt(dx * dx + dy * dy);
            float fade = (1 - SmoothStep(0.05f, 0.42f, d)) * SmoothStep(0.0f, 0.06f, d);
            height += fade * MathF.Cos(2 * MathF.PI * 11 * d - phase);
        }
        float drift = TileNoise.Fractal(u, v, 4, 3, 31);
        var water = Mix(Deeper(tint, 0.3f), tint, 0.55f + 0.45f * drift);
        float crest = SmoothStep(0.45f, 0.95f, height), trough = SmoothStep(0.3f, 0.9f, -height);
        return Lighter(Mix(water, Deeper(tint, 0.32f), 0.45f * trough), 0.6f * crest);
    }

    /// <summary>Bright cyan sea drawn as staggered rows of little wave crests, each with a white cap.</summary>
    static Rgba WaveRows(float u, float v)
    {
        var tint = Tints[3];
        const int rows = 8, perRow = 5;
        float shade = 0.5f + 0.5f * TileNoise.Fractal(u, v, 3, 3, 41);
        var water = Mix(Deeper(tint, 0.35f), Lighter(tint, 0.05f), shade);
        float y = v * rows;
        int row = (int)MathF.Floor(y);
        float x = u * perRow + (row % 2 == 0 ? 0 : 0.5f);
        float cx = (x - MathF.Floor(x) - 0.5f) / perRow, cy = (y - row - 0.5f) / rows;
        float wobble = 0.004f * TileNoise.Gradient(u * 8, v * 8, 8, 42);
        // A crest is the top of a circle centred below the cell's middle (v runs down); a band of shade follows under it.
        float below = cy - 0.045f;
        float r = MathF.Sqrt(cx * cx + below * below);
        bool upper = below < -0.014f;
        float cap = upper ? 1 - SmoothStep(0.0045f, 0.008f, MathF.Abs(r - 0.06f + wobble)) : 0;
        float under = upper ? 1 - SmoothStep(0.0f, 0.014f, MathF.Abs(r - 0.045f + wobble)) : 0;
        water = Mix(water, Deeper(tint, 0.3f), 0.5f * under);
        return Lighter(water, 0.85f * cap);
    }

    /// <summary>Lavender water folded into slow marbled swirls, with a few glints.</summary>
    static Rgba Swirls(float u, float v)
    {
        var tint = Tints[4];
        float qx = TileNoise.Fractal(u, v, 2, 3, 51), qy = TileNoise.Fractal(u, v, 2, 3, 52);
        float r = TileNoise.Fractal(u + 0.4f * qx, v + 0.4f * qy, 3, 3, 53);
        float bands = 0.5f + 0.5f * MathF.Sin(2 * MathF.PI * (3 * r + 2 * qx));
        var water = Mix(Deeper(tint, 0.3f), Lighter(tint, 0.12f), SmoothStep(0.1f, 0.9f, bands));
        float sheen = SmoothStep(0.88f, 0.99f, bands);
        var (g1, _) = TileNoise.Cells(u, v, 10, 54);
        float glint = (1 - SmoothStep(0.03f, 0.08f, g1)) * SmoothStep(0.5f, 0.8f, bands);
        return Lighter(water, 0.35f * sheen + 0.7f * glint);
    }
}
