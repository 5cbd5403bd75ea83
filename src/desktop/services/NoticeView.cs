using System.Numerics;
using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>Draws the application's short notice (a share copied to the clipboard) as a pill above the bottom of the screen.</summary>
public static class NoticeView
{
    static readonly Color Fill = new(20, 22, 30, 230);
    static readonly Color Ink = new(245, 246, 250, 255);

    public static void Draw(DesktopApplication application, Screen screen, Font font)
    {
        if (application.Notice is not { } text) return;
        float unit = MathF.Min(screen.Width, screen.Height) / 720f;
        float size = 30 * unit, pad = 24 * unit;
        float maxWidth = screen.Width - 4 * pad;
        var measured = Raylib.MeasureTextEx(font, text, size, 1);
        if (measured.X > maxWidth)
        {
            size *= maxWidth / measured.X;
            measured = Raylib.MeasureTextEx(font, text, size, 1);
        }
        var pill = new Rectangle((screen.Width - measured.X) / 2 - pad, screen.Height * 0.8f, measured.X + 2 * pad, measured.Y + pad);
        Raylib.DrawRectangleRounded(pill, 1, 12, Fill);
        Raylib.DrawTextEx(font, text, new Vector2(pill.X + pad, pill.Y + pad / 2), size, 1, Ink);
    }
}
