using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>Draws the keyboard's and gamepad's focus: a bright ring with a dark edge around the focused control.</summary>
static class FocusRingView
{
    static readonly Color Edge = new(20, 22, 30, 200);
    static readonly Color Ring = new(255, 214, 64, 255);

    public static void Draw(Engine engine, int windowHeight)
    {
        if (engine.FocusNavigator is not { RingVisible: true, Focused: { } focused } focus) return;
        var r = focus.FocusedRect;
        float unit = MathF.Min(engine.Screen.Width, engine.Screen.Height) / 720f;
        float gap = 8 * unit, thick = MathF.Max(2, 5 * unit);
        var rect = new Rectangle(r.x - gap, windowHeight - r.yMax - gap, r.width + 2 * gap, r.height + 2 * gap);
        // Buttons are pills and circles; anything else (a paged view) a softly rounded box.
        float roundness = focused.GetComponent<Button>() is not null ? 1f : 0.15f;
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, 24, thick + 2 * unit, Edge);
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, 24, thick, Ring);
    }
}
