namespace Quillop.Platform;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the whole rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: the sprite's border corners keep their size.</summary>
    Sliced,
    /// <summary>Only the part given by <see cref="Image.FillAmount"/> is shown (rings, bars).</summary>
    Filled,
}
