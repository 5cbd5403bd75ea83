/*
 * Shows one fixed message in a window of its own until three seconds pass or the user closes it,
 * and returns without a word when no window can be opened.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>A small window saying the game is already running, for a second start from a desktop launcher, where stderr goes unseen.</summary>
static class AlreadyRunningWindow
{
    public const string Message = "Quillop is already running";
    const double ShownSeconds = 3;

    public static void Show()
    {
        using (var probe = DisplayProbe.Connect())
        {
            if (!probe.Reachable) return;
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            // Opened inside the probe's block, so that the probe's display connection outlasts the
            // opening.
            Raylib.InitWindow(440, 120, "Quillop");
        }
        if (!Raylib.IsWindowReady()) return;
        Raylib.SetTargetFPS(30);
        var shown = Stopwatch.StartNew();
        // This block ends before CloseWindow, so the face is disposed while the window's GL
        // context still exists.
        using (var face = new UiFont(errors: TextWriter.Null))
        {
            while (!Raylib.WindowShouldClose() && shown.Elapsed.TotalSeconds < ShownSeconds)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(20, 22, 30, 255));
                var size = Raylib.MeasureTextEx(face.Font, Message, 30, 1);
                // Centred by the measured size: text 380 wide starts at x = (440 - 380) / 2 = 30.
                Raylib.DrawTextEx(face.Font, Message, new Vector2((440 - size.X) / 2, (120 - size.Y) / 2), 30, 1, new Color(245, 246, 250, 255));
                Raylib.EndDrawing();
            }
        }
        Raylib.CloseWindow();
    }
}
