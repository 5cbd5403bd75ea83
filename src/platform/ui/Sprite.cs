namespace Quillop.Platform;

/// <summary>A picture for UI images: a part of a texture, with an optional nine-slice border.</summary>
/// <remarks>
/// Renderer: <see cref="SourceRect"/> and <see cref="Border"/> are in texture pixels with the origin at the top left,
/// like the texture's rows. A sliced image keeps each border at <c>border / PixelsPerUnit</c> canvas units
/// (times <see cref="RectTransform.ScreenScale"/> on screen), stretches the edges along and the centre both ways;
/// this is how rounded-rectangle buttons and panels are drawn.
/// </remarks>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect? sourceRect = null, SpriteBorder border = default, float pixelsPerUnit = 1f)
    {
        var source = sourceRect ?? new Rect(0, 0, texture.Width, texture.Height);
        if (source.x < 0 || source.y < 0 || source.width <= 0 || source.height <= 0 || source.xMax > texture.Width || source.yMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(sourceRect), $"Sprite '{name}' needs a source inside its {texture.Width} x {texture.Height} texture, got {source}");
        if (!(pixelsPerUnit > 0)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), $"Sprite '{name}' needs positive pixels per unit");
        Name = name;
        Texture = texture;
        SourceRect = source;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>The part of the texture shown, in texture pixels from the top left.</summary>
    public Rect SourceRect { get; }

    /// <summary>Nine-slice insets in texture pixels; all zero for a plain picture.</summary>
    public SpriteBorder Border { get; }

    /// <summary>Texture pixels per canvas unit: 2 for a picture made at twice the layout size to stay sharp.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The size it shows at when nothing stretches it, in canvas units.</summary>
    public Vec2 NativeSize => new(SourceRect.width / PixelsPerUnit, SourceRect.height / PixelsPerUnit);

    public bool IsSliced => Border.Left > 0 || Border.Right > 0 || Border.Top > 0 || Border.Bottom > 0;

    public override string ToString() => Name;
}
