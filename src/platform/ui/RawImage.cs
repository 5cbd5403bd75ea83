namespace Quillop.Platform;

/// <summary>A texture drawn straight into a rectangle (a character preview made by code).</summary>
/// <remarks>Renderer: draw the part <see cref="UvRect"/> of <see cref="Texture"/> (0..1 each way, v from the top) over the
/// screen rectangle with <see cref="UiElement.DrawColor"/>; nothing but the colour when the texture is null.</remarks>
public sealed class RawImage : UiElement
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates from the top left.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);
}
