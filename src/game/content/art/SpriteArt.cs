using Quillop.Platform;

namespace Quillop;

/// <summary>A generated UI picture.</summary>
/// <param name="Border">The 9-slice border in texture pixels: corners keep their size, edges and centre stretch. None for pictures drawn whole.</param>
/// <param name="PixelsPerUnit">Texture pixels per reference-canvas pixel; shapes are drawn at 2 for crisp corners on large screens.</param>
/// <param name="Bleed">Texture pixels of shadow that reach outside the shape's rectangle; an image showing it grows by this much on each side.</param>
public sealed record SpriteArt(Texture Texture, Edges Border, float PixelsPerUnit, Edges Bleed)
{
    public SpriteArt(Texture texture, float pixelsPerUnit = 1) : this(texture, Edges.None, pixelsPerUnit, Edges.None) { }

    public string Name => Texture.Name;
}
