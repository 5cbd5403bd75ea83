using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>Opens the window as it was left, and reads back how it is left.</summary>
static class WindowPlacement
{
    /// <summary>The options with the saved size when none was asked for on the command line (<c>--size</c> wins).</summary>
    public static DesktopOptions WithSavedSize(DesktopOptions options, WindowSettings saved) =>
        options.Size is null && saved.Size is { } size ? options with { Size = size } : options;

    /// <summary>Puts the open window back where it was (when that point still lies on a monitor) and full screen if it was.</summary>
    public static void Restore(WindowSettings saved, bool sizeGiven)
    {
        if (!sizeGiven && saved is { X: int x, Y: int y } && OnAMonitor(x, y)) Raylib.SetWindowPosition(x, y);
        if (saved.FullScreen && !sizeGiven) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>How the window is now; a full-screen window is taken out of full screen first, so its windowed size is what is kept.</summary>
    public static WindowSettings Capture(WindowSettings saved)
    {
        bool fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (fullScreen) Raylib.ToggleBorderlessWindowed();
        var position = Raylib.GetWindowPosition();
        return saved with
        {
            Width = Raylib.GetScreenWidth(),
            Height = Raylib.GetScreenHeight(),
            X = (int)position.X,
            Y = (int)position.Y,
            FullScreen = fullScreen,
        };
    }

    static bool OnAMonitor(int x, int y)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            if (x >= origin.X && y >= origin.Y && x < origin.X + Raylib.GetMonitorWidth(m) && y < origin.Y + Raylib.GetMonitorHeight(m)) return true;
        }
        return false;
    }
}
