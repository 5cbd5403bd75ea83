namespace Quillop.Platform;

/// <summary>The screen the game is shown on, in pixels.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 720;
    public int Height { get; private set; } = 1280;
    /// <summary>Dots per inch.</summary>
    public float Dpi { get; private set; } = 320;
    /// <summary>Width of the physical display in its native pixels (a phone's panel; the monitor on desktop).</summary>
    public int NativeWidth { get; private set; } = 720;

    /// <summary>Bumped when the size changes, so layouts know to recompute.</summary>
    public int Version { get; private set; }

    public void Set(int width, int height, float dpi, int nativeWidth)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height && dpi == Dpi && nativeWidth == NativeWidth) return;
        Width = width;
        Height = height;
        Dpi = dpi;
        NativeWidth = Math.Max(1, nativeWidth);
        Version++;
    }

    public void Set(int width, int height) => Set(width, height, Dpi, width);
}
