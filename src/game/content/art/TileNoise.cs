namespace Quillop;

/// <summary>Deterministic noise that repeats every <c>period</c> lattice cells, so textures built from it tile without a seam.</summary>
internal static class TileNoise
{
    /// <summary>Hash of a lattice point to 0..1.</summary>
    public static float Hash(int x, int y, int seed)
    {
        uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
        h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12; h *= 0x297A2D39u; h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777215f;
    }

    /// <summary>Smooth gradient noise in about -1..1.</summary>
    public static float Gradient(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float u = Fade(fx), v = Fade(fy);
        float a = Corner(x0, y0, fx, fy, period, seed), b = Corner(x0 + 1, y0, fx - 1, fy, period, seed);
        float c = Corner(x0, y0 + 1, fx, fy - 1, period, seed), d = Corner(x0 + 1, y0 + 1, fx - 1, fy - 1, period, seed);
        return 1.4f * (a + (b - a) * u + (c - a) * v + (a - b - c + d) * u * v);
    }

    /// <summary>Octaves of gradient noise, each twice as fine and half as strong; u, v in 0..1 tile.</summary>
    public static float Fractal(float u, float v, int period, int octaves, int seed)
    {
        float sum = 0, amplitude = 0.5f;
        for (int o = 0; o < octaves; o++)
        {
            sum += amplitude * Gradient(u * period, v * period, period, seed + o * 101);
            period *= 2;
            amplitude *= 0.5f;
        }
        return sum;
    }

    /// <summary>Distances to the nearest and second-nearest of one jittered point per cell, in cell units; u, v in 0..1 tile.</summary>
    public static (float nearest, float second) Cells(float u, float v, int period, int seed)
    {
        float x = u * period, y = v * period;
        int cx = (int)MathF.Floor(x), cy = (int)MathF.Floor(y);
        float f1 = float.MaxValue, f2 = float.MaxValue;
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = cx + dx, ny = cy + dy;
                int wx = Wrap(nx, period), wy = Wrap(ny, period);
                float px = nx + 0.15f + 0.7f * Hash(wx, wy, seed), py = ny + 0.15f + 0.7f * Hash(wx, wy, seed + 7);
                float d = MathF.Sqrt((px - x) * (px - x) + (py - y) * (py - y));
                if (d < f1) { f2 = f1; f1 = d; }
                else if (d < f2) f2 = d;
            }
        return (f1, f2);
    }

    public static int Wrap(int i, int period) => ((i % period) + period) % period;

    static float Corner(int x, int y, float dx, float dy, int period, int seed)
    {
        float angle = Hash(Wrap(x, period), Wrap(y, period), seed) * MathF.PI * 2;
        return MathF.Cos(angle) * dx + MathF.Sin(angle) * dy;
    }

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
}
