/*
 * Keeps one message and its start time; Draw derives visibility and fade from their age, so both
 * methods need the same clock, in seconds, and a new Show replaces the message and restarts its
 * time.
 */
using System.Numerics;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>A short message at the top of the window for a few seconds, for host-level switches such as going offline.</summary>
sealed class ScreenNotice
{
    const float Seconds = 2f, FadeSeconds = 0.3f;

    string text = "";
    /// <summary>
    /// Makes the age infinite until the first Show, so Draw returns early.
    /// </summary>
    double shownAt = double.NegativeInfinity;

    public void Show(string message, double now)
    {
        text = message;
        shownAt = now;
    }

    public void Draw(Font font, int width, int height, double now)
    {
        double age = now - shownAt;
        if (age < 0 || age > Seconds) return;
        // Opaque until the last 0.3 s: at age 1.85 alpha is about 0.5.
        float alpha = (float)Math.Clamp((Seconds - age) / FadeSeconds, 0, 1);
        // The 14-pixel floor applies below a height of about 583.
        float size = Math.Max(14f, height * 0.024f);
        var extent = TextPainter.Measure(font, text, size);
        float padX = size * 0.8f, padY = size * 0.45f;
        var box = new Rectangle((width - extent.X) * 0.5f - padX, height * 0.08f, extent.X + 2 * padX, extent.Y + 2 * padY);
        Raylib.DrawRectangleRounded(box, 0.5f, 8, new Color(20, 24, 32, (int)(215 * alpha)));
        TextPainter.Draw(font, text, new Vector2(box.X + padX, box.Y + padY), size, new Color(255, 255, 255, (int)(255 * alpha)));
    }
}
