using System.Runtime.InteropServices;

namespace Quillop.Desktop;

/// <summary>
/// Whether the window can reach a display. raylib's window opening carries on after the windowing library fails to
/// start and then crashes in its GL set-up, so on X11 the display is asked first and its absence becomes a message.
/// The probe's connection is held until the window has opened: an X server whose last client leaves resets itself,
/// and a window opened during that reset fails or crashes.
/// </summary>
sealed partial class DisplayProbe : IDisposable
{
    nint display;

    DisplayProbe(bool reachable, nint display)
    {
        Reachable = reachable;
        this.display = display;
    }

    public bool Reachable { get; }

    public static DisplayProbe Connect()
    {
        // The windowing library tries Wayland first where a compositor is announced; only X11 is asked here.
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return new(true, 0);
        try
        {
            nint display = XOpenDisplay(0);
            return new(display != 0, display);
        }
        catch (DllNotFoundException)
        {
            // Without the X11 client library the windowing library has no display to open either.
            return new(false, 0);
        }
    }

    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
