using Quillop.Platform;

namespace Quillop;

/// <summary>UI pictures drawn by code: white shapes with soft edges that images tint with their colour.</summary>
public static class UiArt
{
    /// <summary>A rounded rectangle to nine-slice: corners of <paramref name="radius"/> canvas units keep their shape at any size.</summary>
    public static Sprite RoundedRect(float radius = 24, float pixelsPerUnit = 2)
    {
        int r = (int)MathF.Ceiling(radius * pixelsPerUnit);
        int size = 2 * r + 2;
        var texture = new Texture("RoundedRect", size, size);
        texture.Fill((u, v) =>
        {
            // Distance outside a box inset by the radius, in texture pixels.
            float x = MathF.Abs(u * size - size / 2f) - (size / 2f - r), y = MathF.Abs(v * size - size / 2f) - (size / 2f - r);
            float outside = MathF.Sqrt(MathF.Max(x, 0) * MathF.Max(x, 0) + MathF.Max(y, 0) * MathF.Max(y, 0));
            return Rgba.white.WithAlpha(MathUtil.Clamp01(r - outside + 0.5f));
        });
        return new Sprite("RoundedRect", texture, border: SpriteBorder.All(r), pixelsPerUnit: pixelsPerUnit);
    }

    /// <summary>A ball as an icon: a shaded disc with a highlight, white so the image's colour tints it.</summary>
    public static Sprite Ball(int size = 96)
    {
        var texture = new Texture("BallIcon", size, size);
        texture.Fill((u, v) =>
        {
            float dx = u - 0.5f, dy = v - 0.5f;
            float d = MathF.Sqrt(dx * dx + dy * dy) * 2;
            float edge = MathUtil.Clamp01((1 - d) * size * 0.5f);
            float highlight = MathF.Max(0, 1 - MathF.Sqrt((dx + 0.17f) * (dx + 0.17f) + (dy + 0.17f) * (dy + 0.17f)) * 4);
            float shade = 0.72f + 0.28f * (1 - d) + 0.4f * highlight * highlight;
            return new Rgba(Math.Min(1, shade), Math.Min(1, shade), Math.Min(1, shade), edge);
        });
        return new Sprite("BallIcon", texture);
    }
}
