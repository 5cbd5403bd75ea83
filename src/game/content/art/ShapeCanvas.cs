using System.Buffers;
using Quillop.Platform;

namespace Quillop;

/// <summary>Paints signed-distance shapes with anti-aliased edges into premultiplied colour, origin at the centre, y up.</summary>
/// <remarks>
/// <para>Work is done in 8-pixel blocks; a block whose centre lies farther outside a shape than the block's reach is skipped.</para>
/// <para>The colour buffers (a megabyte for a 256-pixel square) come from a pool and go back when the picture is made:
/// the game draws about a hundred pictures at start-up, and fresh buffers for each left the large-object heap holding
/// tens of megabytes the process never gave back. The pool is held weakly, by the canvases alive, so that once the
/// pictures are made the next full collection frees it with its buffers.</para>
/// </remarks>
internal sealed class ShapeCanvas
{
    const int Block = 8;
    /// <summary>Buffers the pool keeps per size; more are made while more canvases are being painted at once.</summary>
    const int PooledPerSize = 4;

    static readonly WeakReference<ArrayPool<float>?> sharedPool = new(null);

    public readonly int Width, Height;
    /// <summary>Pixels per shape unit.</summary>
    public readonly float Scale;
    readonly ArrayPool<float> pool;
    float[] rgba;

    public ShapeCanvas(int width, int height, float scale)
    {
        Width = width;
        Height = height;
        Scale = scale;
        pool = Pool();
        rgba = Rent(pool, width * height * 4);
    }

    static ArrayPool<float> Pool()
    {
        lock (sharedPool)
        {
            if (!sharedPool.TryGetTarget(out var pool) || pool is null)
            {
                pool = ArrayPool<float>.Create(maxArrayLength: 1 << 22, maxArraysPerBucket: PooledPerSize);
                sharedPool.SetTarget(pool);
            }
            return pool;
        }
    }

    /// <summary>A pooled buffer with its first <paramref name="length"/> values cleared.</summary>
    static float[] Rent(ArrayPool<float> pool, int length)
    {
        var buffer = pool.Rent(length);
        Array.Clear(buffer, 0, length);
        return buffer;
    }

    public static ShapeCanvas Square(int size) => new(size, size, size / 2f);

    public Vec2 PointAt(float px, float py) => new((px - Width / 2f) / Scale, (Height / 2f - py) / Scale);

    public void Paint(Shape shape, Rgba colour) => Blend(shape, colour, null, 0);

    /// <summary>Fills the shape with a colour that depends on the point, for gradients and shading.</summary>
    public void Paint(Shape shape, Func<Vec2, Rgba> colour) => Blend(shape, default, colour, 0);

    /// <summary>Fills with an edge blurred over <paramref name="softness"/> units either side, for shadows and glows.</summary>
    public void Soft(Shape shape, Rgba colour, float softness) => Blend(shape, colour, null, softness);

    void Blend(Shape shape, Rgba flat, Func<Vec2, Rgba>? paint, float softness)
    {
        ForEachCovered(shape, softness, (i, p, coverage) =>
        {
            var c = paint?.Invoke(p) ?? flat;
            float a = c.a * coverage, keep = 1 - a;
            rgba[i] = c.r * a + rgba[i] * keep;
            rgba[i + 1] = c.g * a + rgba[i + 1] * keep;
            rgba[i + 2] = c.b * a + rgba[i + 2] * keep;
            rgba[i + 3] = a + rgba[i + 3] * keep;
        });
    }

    /// <summary>Rows of blocks run on all cores; each pixel is touched by one of them only, so the result does not depend on the order.</summary>
    void ForEachCovered(Shape shape, float softness, Action<int, Vec2, float> apply)
    {
        Unfinished();
        float reach = (Block * 0.7072f + 1) / Scale + softness;
        Parallel.For(0, (Height + Block - 1) / Block, row =>
        {
            int by = row * Block, ey = Math.Min(by + Block, Height);
            for (int bx = 0; bx < Width; bx += Block)
            {
                int ex = Math.Min(bx + Block, Width);
                if (shape(PointAt((bx + ex) / 2f, (by + ey) / 2f)) > reach) continue;
                for (int y = by; y < ey; y++)
                    for (int x = bx; x < ex; x++)
                    {
                        var p = PointAt(x + 0.5f, y + 0.5f);
                        float d = shape(p);
                        float coverage = softness > 0 ? 1 - SmoothStep(-softness, softness, d) : Math.Clamp(0.5f - d * Scale, 0, 1);
                        if (coverage > 0) apply((y * Width + x) * 4, p, coverage);
                    }
            }
        });
    }

    static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>
    /// The finished picture, straight (not premultiplied) alpha. Fully transparent pixels take the colour of
    /// their painted neighbours, so bilinear filtering at an edge fades the colour out instead of darkening it;
    /// in a white picture they are simply white.
    /// </summary>
    /// <remarks>That finishes the canvas: its buffer goes back to the pool, and it can be painted no more.</remarks>
    public Texture ToTexture(string name)
    {
        Unfinished();
        var texture = new Texture(name, Width, Height);
        var colour = Rent(pool, Width * Height * 3);
        var known = new bool[Width * Height];
        bool allWhite = true;
        for (int i = 0; i < known.Length; i++)
        {
            float a = rgba[i * 4 + 3];
            if (a <= 0.5f / 255f) continue;
            known[i] = true;
            for (int c = 0; c < 3; c++)
            {
                colour[i * 3 + c] = Math.Min(1, rgba[i * 4 + c] / a);
                allWhite &= colour[i * 3 + c] > 254.5f / 255f;
            }
        }
        if (!allWhite) SpreadColourIntoClearPixels(colour, known, passes: 3);
        var px = texture.Pixels;
        for (int i = 0; i < known.Length; i++)
        {
            for (int c = 0; c < 3; c++) px[i * 4 + c] = ToByte(known[i] ? colour[i * 3 + c] : 1);
            px[i * 4 + 3] = ToByte(rgba[i * 4 + 3]);
        }
        texture.MarkChanged();
        pool.Return(colour);
        pool.Return(rgba);
        rgba = [];
        return texture;
    }

    void Unfinished()
    {
        if (rgba.Length == 0) throw new InvalidOperationException("This canvas was already made into a texture");
    }

    void SpreadColourIntoClearPixels(float[] colour, bool[] known, int passes)
    {
        for (int pass = 0; pass < passes; pass++)
        {
            var grown = (bool[])known.Clone();
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                {
                    int i = y * Width + x;
                    if (known[i]) continue;
                    float r = 0, g = 0, b = 0;
                    int n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= Width || ny >= Height || !known[ny * Width + nx]) continue;
                            int j = (ny * Width + nx) * 3;
                            r += colour[j]; g += colour[j + 1]; b += colour[j + 2];
                            n++;
                        }
                    if (n == 0) continue;
                    colour[i * 3] = r / n; colour[i * 3 + 1] = g / n; colour[i * 3 + 2] = b / n;
                    grown[i] = true;
                }
            Array.Copy(grown, known, known.Length);
        }
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
