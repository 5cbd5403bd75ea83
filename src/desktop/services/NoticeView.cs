using System.Numerics;
using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>
/// Draws the application's short notice (a share copied to the clipboard, progress that could not be read) as a pill
/// above the bottom of the screen, broken into lines that fit its width, and moved up or down clear of the buttons
/// and banners it would cover (see <see cref="NoticePlacement"/>).
/// </summary>
public static class NoticeView
{
    static readonly Color Fill = new(20, 22, 30, 230);
    static readonly Color Ink = new(245, 246, 250, 255);
    const float Spacing = 1;
    static readonly List<Rect> obstacles = new();
    static string? placedText;
    static int placedForScreen;
    static float placedY;

    public static void Draw(DesktopApplication application, Engine engine, Font font)
    {
        if (application.Notice is not { } text)
        {
            placedText = null;
            return;
        }
        var screen = engine.Screen;
        var (size, pad) = NoticePlacement.Scale(screen);
        float maxWidth = NoticePlacement.MaxTextWidth(screen);
        var lines = Lines(text, maxWidth, font, size);
        float width = 0, lineHeight = NoticePlacement.LineHeight(size);
        var sizes = new float[lines.Count];
        for (int i = 0; i < lines.Count; i++)
        {
            // A word longer than the width (a path) is shrunk to fit on its own line.
            float w = Raylib.MeasureTextEx(font, lines[i], size, Spacing).X;
            sizes[i] = w > maxWidth ? size * maxWidth / w : size;
            width = MathF.Max(width, MathF.Min(w, maxWidth));
        }
        var usual = NoticePlacement.Usual(screen, width, lines.Count);
        // Placed once for as long as it shows at this size, so it stands still beside a pulsing button.
        if (!ReferenceEquals(text, placedText) || screen.Version != placedForScreen)
        {
            NoticePlacement.CollectObstacles(engine, obstacles);
            placedY = NoticePlacement.Clear(usual, obstacles, screen.Height, pad / 2).y;
            (placedText, placedForScreen) = (text, screen.Version);
        }
        var pill = new Rectangle(usual.x, screen.Height - placedY - usual.height, usual.width, usual.height);
        Raylib.DrawRectangleRounded(pill, lines.Count == 1 ? 1 : 0.3f, 12, Fill);
        for (int i = 0; i < lines.Count; i++)
            Raylib.DrawTextEx(font, lines[i], new Vector2(pill.X + pad, pill.Y + pad / 2 + i * lineHeight), sizes[i], Spacing, Ink);
    }

    /// <summary>The text's own lines, each broken between words where it would run past <paramref name="maxWidth"/>.</summary>
    static List<string> Lines(string text, float maxWidth, Font font, float size)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            string line = "";
            foreach (var word in paragraph.Split(' '))
            {
                string longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Raylib.MeasureTextEx(font, longer, size, Spacing).X > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = longer;
                }
            }
            lines.Add(line);
        }
        return lines;
    }
}
