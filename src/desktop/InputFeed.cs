using System.Numerics;
using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>
/// Hands the window's input to the engine before each frame: the left mouse button or the first touch as the primary
/// pointer, Esc as the back key, the keyboard's and gamepad's other controls, and the window size as the screen.
/// </summary>
static class InputFeed
{
    public const KeyboardKey BackKey = KeyboardKey.Escape;
    public const KeyboardKey FullScreenKey = KeyboardKey.F11;
    public const KeyboardKey NetworkKey = KeyboardKey.F9;
    public const KeyboardKey RenderScaleKey = KeyboardKey.F8;

    /// <summary>Nominal desktop density, for sizes given in inches.</summary>
    const float DesktopDpi = 96f;

    public static void Feed(Engine engine, int width, int height)
    {
        // The game steers by fractions of the display's native width: on desktop that is the window,
        // so a drag across the window feels like a drag across a phone.
        engine.Screen.Set(width, height, DesktopDpi * Raylib.GetWindowScaleDPI().X, width);

        bool touch = Raylib.GetTouchPointCount() > 0;
        bool held = touch || Raylib.IsMouseButtonDown(MouseButton.Left);
        Vector2 window = touch ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        engine.Input.ReportPointer(held, ToScreen(window, height));

        if (Raylib.IsKeyPressed(BackKey)) engine.Input.ReportBack();
        KeysAndPads.Feed(engine.Input);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            if (!HostKeys.Contains(key)) engine.Input.ReportKey();
    }

    /// <summary>The keys the program keeps for itself: full screen, the network switch and the debug overlay.</summary>
    static readonly HashSet<KeyboardKey> HostKeys = [FullScreenKey, NetworkKey, PathDebugOverlay.ToggleKey];

    /// <summary>Window pixels (origin top left, y down) to screen pixels (origin bottom left, y up).</summary>
    public static Vec2 ToScreen(Vector2 window, int height) => new(window.X, height - window.Y);
}
