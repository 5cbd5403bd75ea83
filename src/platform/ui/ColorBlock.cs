namespace Quillop.Platform;

/// <summary>The tints a colour-tint button multiplies its target image with in each state.</summary>
public readonly record struct ColorBlock(Rgba Normal, Rgba Highlighted, Rgba Pressed, Rgba Selected, Rgba Disabled)
{
    /// <summary>
    /// A slight darkening when pressed and a faded look when disabled, as players expect of a touch button; the last
    /// button tapped looks normal, since a lingering tint reads as stuck on a touch screen.
    /// </summary>
    public static readonly ColorBlock Default = new(
        Rgba.white,
        new Rgba(0.96f, 0.96f, 0.96f),
        new Rgba(0.78f, 0.78f, 0.78f),
        Rgba.white,
        new Rgba(0.78f, 0.78f, 0.78f, 0.5f));
}
