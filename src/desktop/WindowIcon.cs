using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>The game's icon on the window, and as a PNG for the desktop entry.</summary>
static class WindowIcon
{
    const int WindowSize = 64;
    public const int FileSize = 256;

    public static void SetOnWindow() => WithImage(WindowSize, Raylib.SetWindowIcon);

    /// <summary>Writes the icon as a PNG; false when the file could not be written.</summary>
    public static bool Export(string path, int size = FileSize)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool written = false;
        WithImage(size, image => written = Raylib.ExportImage(image, path));
        return written;
    }

    static unsafe void WithImage(int size, Action<Image> use)
    {
        var texture = AppIcon.Draw(size);
        fixed (byte* pixels = texture.Pixels)
            use(new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }
}
