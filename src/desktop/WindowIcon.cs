using Raylib_cs;
using Texture = Quillop.Platform.Texture;

namespace Quillop.Desktop;

/// <summary>The game's icon on the window, and as a PNG for the desktop entry.</summary>
static class WindowIcon
{
    const int WindowSize = 64;
    public const int FileSize = 256;

    /// <summary>The icon at the window's size, for <see cref="SetOnWindow"/>: it needs no window, so it is drawn on another thread while the window opens.</summary>
    public static Texture DrawForWindow() => AppIcon.Draw(WindowSize);

    public static void SetOnWindow(Texture icon) => WithImage(icon, Raylib.SetWindowIcon);

    /// <summary>Writes the icon as a PNG; false when the file could not be written.</summary>
    public static bool Export(string path, int size = FileSize)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool written = false;
        WithImage(AppIcon.Draw(size), image => written = Raylib.ExportImage(image, path));
        return written;
    }

    static unsafe void WithImage(Texture texture, Action<Image> use)
    {
        fixed (byte* pixels = texture.Pixels)
            use(new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }
}
