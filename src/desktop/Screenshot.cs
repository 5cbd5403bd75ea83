using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>Saves what the window shows as a PNG.</summary>
static class Screenshot
{
    /// <summary>Reads the frame being drawn (call after the last pass, before it is presented) and writes it to <paramref name="path"/>.</summary>
    public static void Save(string path)
    {
        string full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) throw new IOException($"Could not write the screenshot to {full}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
