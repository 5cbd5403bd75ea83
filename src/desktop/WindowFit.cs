namespace Quillop.Desktop;

/// <summary>The window's starting size: the portrait default, shrunk to fit the monitor's work area with its shape kept.</summary>
static class WindowFit
{
    public const int DefaultWidth = 540, DefaultHeight = 960;

    /// <summary>Room left for the title bar, panels and docks.</summary>
    public const float UsableShare = 0.9f;

    public static (int width, int height) For(int monitorWidth, int monitorHeight, int width = DefaultWidth, int height = DefaultHeight,
        float usableShare = UsableShare)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (width, height);
        float scale = Math.Min(1f, Math.Min(monitorWidth * usableShare / width, monitorHeight * usableShare / height));
        return (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
    }
}
