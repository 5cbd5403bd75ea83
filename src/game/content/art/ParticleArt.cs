using Quillop.Platform;
using static Quillop.Sdf;

namespace Quillop;

/// <summary>White sprites for particles, tinted by whoever emits them.</summary>
internal static class ParticleArt
{
    /// <summary>A round dot whose alpha falls off smoothly to the edge.</summary>
    public static SpriteArt SoftDot() => RadialFade("SoftDot", 64, 1);

    /// <summary>A large soft halo to sit behind rewards and highlighted buttons, at two texture pixels per reference pixel.</summary>
    public static SpriteArt Glow() => RadialFade("Glow", 256, 2);

    static SpriteArt RadialFade(string name, int size, float pixelsPerUnit) => new(PixelFill.Make(name, size, size, repeat: false, (u, v) =>
    {
        float dx = u - 0.5f, dy = v - 0.5f;
        float r = MathF.Min(1, MathF.Sqrt(dx * dx + dy * dy) * 2);
        float a = (1 - r) * (1 - r) * (1 - r * 0.3f);
        return new Rgba(1, 1, 1, a);
    }), pixelsPerUnit);

    /// <summary>A four-pointed twinkle with a halo.</summary>
    public static SpriteArt Sparkle()
    {
        var canvas = ShapeCanvas.Square(64);
        canvas.Soft(Circle(V(0, 0), 0.2f), new Rgba(1, 1, 1, 0.45f), 0.35f);
        canvas.Paint(Inflate(Star(V(0, 0), 0.92f, 0.14f, 4), 0.02f), Rgba.white);
        canvas.Paint(Rotate(Star(V(0, 0), 0.45f, 0.1f, 4), 45), new Rgba(1, 1, 1, 0.8f));
        return new(canvas.ToTexture("Sparkle"));
    }

    /// <summary>A small rounded strip of paper.</summary>
    public static SpriteArt Confetti()
    {
        var canvas = new ShapeCanvas(32, 16, 16);
        canvas.Paint(Box(V(0, 0), V(0.9f, 0.38f), 0.12f), Rgba.white);
        return new(canvas.ToTexture("Confetti"));
    }
}
