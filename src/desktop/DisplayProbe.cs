using System.Runtime.InteropServices;

namespace Quillop.Desktop;

/// <summary>
/// Whether the window can reach a display. raylib's window opening carries on after the windowing library fails to
/// start and then crashes in its GL set-up, so on X11 the display is asked first and its absence becomes a message.
/// </summary>
static partial class DisplayProbe
{
    public static bool Reachable()
    {
        // The windowing library tries Wayland first where a compositor is announced; only X11 is asked here.
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            // Without the X11 client library the windowing library has no display to open either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
