namespace Quillop.Platform;

/// <summary>Measures text in the font the host draws with, so wrapping and alignment match what is seen.</summary>
/// <remarks>The desktop host sets its own on <see cref="UiSystem.TextMeasurer"/>; without one an estimate is used.</remarks>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of <paramref name="length"/> characters of <paramref name="text"/> from <paramref name="start"/> at a font size in pixels.</summary>
    float Width(string text, int start, int length, float pixelSize);

    /// <summary>Distance in pixels from one line's top to the next at a font size in pixels.</summary>
    float LineHeight(float pixelSize);
}
