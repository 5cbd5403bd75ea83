namespace Quillop;

/// <summary>Four pixel widths, one per side of a sprite.</summary>
public readonly record struct Edges(int Left, int Bottom, int Right, int Top)
{
    public static readonly Edges None = new(0, 0, 0, 0);
}
