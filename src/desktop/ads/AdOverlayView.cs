using System.Numerics;
using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>Draws the advert stand-in above everything: shown banner strips and the full-screen advert overlay.</summary>
/// <remarks>
/// Both say plainly that they stand in for an advert, and the overlay always shows how to close it: a countdown
/// on the close button until an interstitial may be closed, the button itself after. The model is the SDK's; this
/// only paints it, flipping the engine's bottom-left screen coordinates to raylib's top-left ones.
/// </remarks>
public static class AdOverlayView
{
    public const string Label = "Advertisement placeholder";

    static readonly Color Backdrop = new(12, 14, 22, 240);
    static readonly Color CardTop = new(58, 72, 128, 255);
    static readonly Color CardBottom = new(28, 34, 64, 255);
    static readonly Color StripFill = new(34, 38, 52, 255);
    static readonly Color StripEdge = new(255, 196, 64, 255);
    static readonly Color Badge = new(255, 196, 64, 255);
    static readonly Color BadgeText = new(30, 24, 8, 255);
    static readonly Color Text = new(240, 242, 248, 255);
    static readonly Color Muted = new(170, 178, 200, 255);
    static readonly Color ButtonFill = new(255, 255, 255, 235);
    static readonly Color ButtonInk = new(24, 26, 34, 255);
    static readonly Color ButtonWaiting = new(90, 96, 116, 235);
    static readonly Color Progress = new(96, 214, 128, 255);

    // Countdowns are whole seconds; their texts are made once so drawing a frame allocates nothing.
    static readonly string[] Seconds = Enumerable.Range(0, 10).Select(n => n.ToString()).ToArray();
    static readonly string[] RewardIn = Enumerable.Range(0, 10).Select(n => $"Reward in {n} s").ToArray();

    /// <summary>Draws the banners shown and, over them, the overlay when one is open; call last in the frame's drawing.</summary>
    public static void Draw(AdsSdk ads, Screen screen, Font font)
    {
        var banners = ads.Banners;
        for (int i = 0; i < banners.Count; i++)
            if (banners[i].IsShown) DrawBanner(ToRaylib(banners[i].ScreenRect(screen), screen), font);
        if (ads.Overlay.IsOpen) DrawOverlay(ads.Overlay, screen, font);
    }

    static void DrawBanner(Rectangle strip, Font font)
    {
        Raylib.DrawRectangleRec(strip, StripFill);
        float edge = MathF.Max(2, strip.Height * 0.04f);
        Raylib.DrawRectangleRec(new Rectangle(strip.X, strip.Y, strip.Width, edge), StripEdge);

        float size = strip.Height * 0.36f;
        float pad = strip.Height * 0.2f;
        var badge = DrawBadge(font, strip.X + pad, strip.Y + strip.Height / 2, size);
        float textLeft = badge.X + badge.Width + pad;
        var measured = Raylib.MeasureTextEx(font, Label, size, 1);
        float x = MathF.Max(textLeft, strip.X + (strip.Width - measured.X) / 2);
        Raylib.DrawTextEx(font, Label, new Vector2(x, strip.Y + (strip.Height - measured.Y) / 2), size, 1, Text);
    }

    static void DrawOverlay(AdOverlay overlay, Screen screen, Font font)
    {
        int w = screen.Width, h = screen.Height;
        float unit = MathF.Min(w, h) / 720f;
        Raylib.DrawRectangle(0, 0, w, h, Backdrop);

        var card = new Rectangle(w * 0.08f, h * 0.22f, w * 0.84f, h * 0.5f);
        float corner = 24 * unit;
        Rounded(card, corner, CardBottom);
        // The picture area shares the card's rounded top and ends square above the text below it.
        var creative = new Rectangle(card.X, card.Y, card.Width, card.Height * 0.62f);
        Rounded(creative, corner, CardTop);
        Raylib.DrawRectangleRec(new Rectangle(creative.X, creative.Y + creative.Height - corner, creative.Width, corner), CardTop);

        float cx = card.X + card.Width / 2;
        DrawBadge(font, card.X + 28 * unit, card.Y + 40 * unit, 30 * unit);
        DrawCentred(font, Label, cx, creative.Y + creative.Height * 0.45f, 50 * unit, Text, card.Width - 40 * unit);
        DrawCentred(font, overlay.IsRewarded ? "Rewarded video" : "Interstitial", cx, creative.Y + creative.Height * 0.68f, 34 * unit, Muted, card.Width);
        DrawCentred(font, "No real advert is shown here.", cx, creative.Y + creative.Height + 48 * unit, 28 * unit, Muted, card.Width);

        if (overlay.IsRewarded) DrawRewardProgress(overlay, card, font, unit);
        else if (!overlay.CloseAvailable) DrawCentred(font, "You can close this in a moment", cx, card.Y + card.Height - 60 * unit, 28 * unit, Muted, card.Width);
        else DrawCentred(font, "Close with the button at the top right", cx, card.Y + card.Height - 60 * unit, 28 * unit, Text, card.Width);

        DrawCloseButton(overlay, ToRaylib(overlay.CloseButton, screen), font);
    }

    static void DrawRewardProgress(AdOverlay overlay, Rectangle card, Font font, float unit)
    {
        float cx = card.X + card.Width / 2;
        var track = new Rectangle(card.X + 40 * unit, card.Y + card.Height - 56 * unit, card.Width - 80 * unit, 16 * unit);
        float done = (float)Math.Clamp(overlay.SecondsWatched / AdOverlay.RewardSeconds, 0, 1);
        Rounded(track, track.Height / 2, ButtonWaiting);
        if (done > 0) Rounded(new Rectangle(track.X, track.Y, MathF.Max(track.Height, track.Width * done), track.Height), track.Height / 2, Progress);
        string caption = overlay.RewardEarned
            ? "Reward earned: close when you like"
            : RewardIn[Math.Min(9, (int)Math.Ceiling(overlay.SecondsUntilReward))];
        DrawCentred(font, caption, cx, track.Y - 30 * unit, 30 * unit, overlay.RewardEarned ? Progress : Text, card.Width);
        if (!overlay.RewardEarned)
            DrawCentred(font, "Closing now forfeits the reward", cx, track.Y - 80 * unit, 26 * unit, Muted, card.Width);
    }

    static void DrawCloseButton(AdOverlay overlay, Rectangle button, Font font)
    {
        var centre = new Vector2(button.X + button.Width / 2, button.Y + button.Height / 2);
        float radius = button.Width / 2;
        if (!overlay.CloseAvailable)
        {
            Raylib.DrawCircleV(centre, radius, ButtonWaiting);
            string count = Seconds[Math.Min(9, (int)Math.Ceiling(overlay.SecondsUntilClose))];
            DrawCentred(font, count, centre.X, centre.Y, radius, Text, button.Width);
            return;
        }
        Raylib.DrawCircleV(centre, radius, ButtonFill);
        float arm = radius * 0.42f, thick = MathF.Max(3, radius * 0.16f);
        Raylib.DrawLineEx(centre + new Vector2(-arm, -arm), centre + new Vector2(arm, arm), thick, ButtonInk);
        Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), thick, ButtonInk);
    }

    /// <summary>A rounded "AD" tag, left edge at <paramref name="x"/>, centred on <paramref name="centreY"/>.</summary>
    static Rectangle DrawBadge(Font font, float x, float centreY, float size)
    {
        var text = Raylib.MeasureTextEx(font, "AD", size, 1);
        var badge = new Rectangle(x, centreY - size * 0.7f, text.X + size * 0.8f, size * 1.4f);
        Rounded(badge, badge.Height * 0.3f, Badge);
        Raylib.DrawTextEx(font, "AD", new Vector2(badge.X + size * 0.4f, centreY - text.Y / 2), size, 1, BadgeText);
        return badge;
    }

    /// <summary>Text centred on a point, shrunk to fit <paramref name="maxWidth"/>.</summary>
    static void DrawCentred(Font font, string text, float cx, float cy, float size, Color color, float maxWidth)
    {
        var measured = Raylib.MeasureTextEx(font, text, size, 1);
        if (measured.X > maxWidth)
        {
            size *= maxWidth / measured.X;
            measured = Raylib.MeasureTextEx(font, text, size, 1);
        }
        Raylib.DrawTextEx(font, text, new Vector2(cx - measured.X / 2, cy - measured.Y / 2), size, 1, color);
    }

    /// <summary>raylib's roundness is a share of the shorter side; this takes the corner radius in pixels.</summary>
    static void Rounded(Rectangle rect, float radius, Color color) =>
        Raylib.DrawRectangleRounded(rect, Math.Clamp(2 * radius / MathF.Min(rect.Width, rect.Height), 0, 1), 12, color);

    static Rectangle ToRaylib(AdRect rect, Screen screen) =>
        new(rect.X, screen.Height - rect.Top, rect.Width, rect.Height);
}
