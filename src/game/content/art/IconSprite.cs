using Quillop.Platform;

namespace Quillop;

/// <summary>Icons are 128 px squares whose shapes are drawn in -1..1, y up.</summary>
internal static class IconSprite
{
    public const int Size = 128;

    /// <summary>A white icon on clear, for the UI to tint.</summary>
    public static SpriteArt White(string name, Shape shape) => Drawn(name, canvas => canvas.Paint(shape, Rgba.white));

    /// <summary>An icon in its own colours.</summary>
    public static SpriteArt Drawn(string name, Action<ShapeCanvas> draw)
    {
        var canvas = ShapeCanvas.Square(Size);
        draw(canvas);
        return new SpriteArt(canvas.ToTexture(name));
    }
}
