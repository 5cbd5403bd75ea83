using Quillop.Platform;

namespace Quillop.Desktop;

/// <summary>
/// Where the application's notice goes: as near its usual place above the bottom as it can be without covering a
/// button (the menu's round links sit there) or a shown banner, on whatever screen is up. In screen pixels, y up.
/// </summary>
public static class NoticePlacement
{
    /// <summary>The type size and the padding, in pixels: 30 and 24 on a screen whose shorter side is 720.</summary>
    public static (float size, float pad) Scale(Screen screen)
    {
        float unit = MathF.Min(screen.Width, screen.Height) / 720f;
        return (30 * unit, 24 * unit);
    }

    public static float LineHeight(float size) => size * 1.2f;

    /// <summary>The widest a line of the notice may be.</summary>
    public static float MaxTextWidth(Screen screen) => screen.Width - 4 * Scale(screen).pad;

    /// <summary>The pill around <paramref name="lines"/> lines as wide as <paramref name="textWidth"/>, at its usual place: centred, its top at four fifths down the screen, or higher where it would not fit.</summary>
    public static Rect Usual(Screen screen, float textWidth, int lines)
    {
        var (size, pad) = Scale(screen);
        float height = LineHeight(size) * lines;
        float top = MathF.Min(screen.Height * 0.8f, screen.Height - height - 2 * pad);
        return new Rect((screen.Width - textWidth) / 2 - pad, screen.Height - top - height - pad, textWidth + 2 * pad, height + pad);
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with every drawn part of a shown button and every shown banner.</summary>
    /// <remarks>The UI must be refreshed for this frame, as it is once drawn.</remarks>
    public static void CollectObstacles(Engine engine, List<Rect> into)
    {
        into.Clear();
        var parts = engine.UiSystem.DrawList;
        for (int i = 0; i < parts.Count; i++)
            if (ReachableButtons.NearestButton(parts[i].SceneObject) is not null) into.Add(parts[i].ScreenRect);
        var banners = engine.AdsSdk.Banners;
        for (int i = 0; i < banners.Count; i++)
        {
            if (!banners[i].IsShown) continue;
            var r = banners[i].ScreenRect(engine.Screen);
            into.Add(new Rect(r.X, r.Y, r.Width, r.Height));
        }
    }

    /// <summary>
    /// <paramref name="pill"/> moved up or down as little as it takes to stay <paramref name="gap"/> clear of every one
    /// of <paramref name="obstacles"/> and on a screen <paramref name="screenHeight"/> tall; where no such place exists
    /// it stays where it is.
    /// </summary>
    public static Rect Clear(Rect pill, List<Rect> obstacles, float screenHeight, float gap)
    {
        if (Fits(pill.y, pill, obstacles, screenHeight, gap)) return pill;
        float best = pill.y, bestShift = float.MaxValue;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            if (!Across(pill, o, gap)) continue;
            float above = o.yMax + gap, below = o.y - gap - pill.height;
            if (Math.Abs(above - pill.y) < bestShift && Fits(above, pill, obstacles, screenHeight, gap)) (best, bestShift) = (above, Math.Abs(above - pill.y));
            if (Math.Abs(below - pill.y) < bestShift && Fits(below, pill, obstacles, screenHeight, gap)) (best, bestShift) = (below, Math.Abs(below - pill.y));
        }
        return new Rect(pill.x, best, pill.width, pill.height);
    }

    /// <summary>Whether the pill with its bottom at <paramref name="y"/> is on the screen and clear of every obstacle.</summary>
    static bool Fits(float y, Rect pill, List<Rect> obstacles, float screenHeight, float gap)
    {
        if (y < 0 || y + pill.height > screenHeight) return false;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            if (Across(pill, o, gap) && y < o.yMax + gap - 0.01f && y + pill.height > o.y - gap + 0.01f) return false;
        }
        return true;
    }

    /// <summary>Whether the obstacle lies across the pill's column, so that the two could meet as it moves up or down.</summary>
    static bool Across(Rect pill, Rect o, float gap) => o.xMax + gap > pill.x && o.x - gap < pill.xMax && o.width > 0 && o.height > 0;
}
