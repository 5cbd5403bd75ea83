using Quillop.Platform;

namespace Quillop;

/// <summary>The sprites the game's UI is drawn with, made once and shared.</summary>
public static class UiPictures
{
    const float PixelsPerUnit = 2;

    public static Sprite Card => field ??= Rounded("Card", UiStyle.CardRadius, 0);
    public static Sprite Pill => field ??= Rounded("Pill", 60, 0);
    /// <summary>A soft blurred card for drop shadows under cards and buttons.</summary>
    public static Sprite Shadow => field ??= Rounded("Shadow", UiStyle.CardRadius, 14);
    public static Sprite Circle => field ??= Disc("Circle", 0.5f, 0);
    public static Sprite Ring => field ??= Disc("Ring", 0.5f, 0.36f);

    public static Sprite Coin => Circle;
    public static Sprite Key => Circle;
    public static Sprite Ball => Circle;
    public static Sprite StarFilled => Circle;
    public static Sprite StarOutline => Ring;
    public static Sprite Pause => Circle;
    public static Sprite Play => Circle;
    public static Sprite Home => Circle;
    public static Sprite Restart => Circle;
    public static Sprite Settings => Circle;
    public static Sprite Like => Circle;
    public static Sprite Share => Circle;
    public static Sprite MoreApps => Circle;
    public static Sprite Privacy => Circle;
    public static Sprite Info => Circle;
    public static Sprite VideoCamera => Circle;
    public static Sprite Shop => Circle;
    public static Sprite Trophy => Circle;
    public static Sprite ArrowRight => Circle;

    static Sprite Rounded(string name, float radius, float blur)
    {
        int inset = (int)MathF.Ceiling((radius + blur) * PixelsPerUnit);
        int size = 2 * inset + 4;
        var texture = new Texture(name, size, size);
        float r = radius * PixelsPerUnit, b = blur * PixelsPerUnit;
        texture.Fill((u, v) =>
        {
            float x = MathF.Abs(u * size - size / 2f) - (size / 2f - inset), y = MathF.Abs(v * size - size / 2f) - (size / 2f - inset);
            float outside = MathF.Sqrt(MathF.Max(x, 0) * MathF.Max(x, 0) + MathF.Max(y, 0) * MathF.Max(y, 0)) - (inset - r - b);
            float alpha = b > 0 ? MathUtil.Clamp01(1 - (outside + b) / (2 * b)) : MathUtil.Clamp01(r - outside + 0.5f);
            return Rgba.white.WithAlpha(alpha);
        });
        return new Sprite(name, texture, border: SpriteBorder.All(inset), pixelsPerUnit: PixelsPerUnit);
    }

    static Sprite Disc(string name, float outer, float inner)
    {
        const int size = 256;
        var texture = new Texture(name, size, size);
        texture.Fill((u, v) =>
        {
            float d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
            float a = MathUtil.Clamp01((outer - d) * size) * (inner > 0 ? MathUtil.Clamp01((d - inner) * size) : 1);
            return Rgba.white.WithAlpha(a);
        });
        return new Sprite(name, texture, pixelsPerUnit: PixelsPerUnit);
    }
}
