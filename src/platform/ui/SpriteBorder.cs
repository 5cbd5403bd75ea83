namespace Quillop.Platform;

/// <summary>Nine-slice insets of a sprite in texture pixels: the corners keep their size, edges and centre stretch.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static SpriteBorder All(float inset) => new(inset, inset, inset, inset);
}
