/*
 * Shows an interstitial in a real window over a plain coloured scene and judges the overlay by its
 * pixels and by clicks sent through XInput. The one test follows the advert in order: load,
 * countdown, early click, closable, closing click. Shoot renders a frame and reads it back, and
 * Share measures how much of a rectangle has an expected colour. The overlay gives rectangles with
 * y up, so WindowRect flips them before anything is counted or clicked.
 */
using Quillop.Desktop;
using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Tests.Desktop;

/// <summary>The advert overlay as the window draws it, checked pixel by pixel and pressed through the X server.</summary>
[Collection(WindowCollection.Name)]
public class AdOverlayViewTests
{
    const int W = 540, H = 960;

    /// <summary>
    /// These must follow the overlay's own palette, since the pixel checks accept only colours
    /// within 20 or 24 of them.
    /// </summary>
    static readonly Rgba Waiting = Of(90, 96, 116), Countdown = Of(240, 242, 248), CloseFill = Of(255, 255, 255), CloseInk = Of(24, 26, 34);
    static readonly Rgba Badge = Of(255, 196, 64);

    static Rgba Of(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    [XdotoolFact]
    public void AnInterstitialShowsItsCountdownOnTheCloseControlThenTheControlThatAPressThereCloses()
    {
        var engine = new Engine();
        engine.RegisterScene("Advert", e => e.Create("camera").AddComponent<Camera>(c => c.BackgroundColor = new Rgba(0.2f, 0.5f, 0.3f)));
        using var host = new DesktopHost(new DesktopOptions { Size = (W, H) }, () => new HostedEngine(engine), "Advert", TextWriter.Null);
        var input = new XInput(host);
        var ads = engine.AdsSdk;
        ads.LoadLatency = 0;
        var advert = ads.CreateInterstitial("overlay view");
        advert.Load(AdRequest.Default());
        Assert.True(input.FramesUntil(() => advert.IsLoaded));
        advert.Show();
        var overlay = ads.Overlay;
        Assert.True(overlay.IsOpen);

        var counting = Shoot(host, "advert-countdown.png");
        // Shoot has run a frame, so this also shows that the picture was taken before the
        // countdown ended.
        Assert.False(overlay.CloseAvailable);
        var button = WindowRect(overlay.CloseButton);
        Assert.True(Share(counting, button, Waiting) > 0.5, "no countdown disc where the close control is");
        Assert.True(Share(counting, Inner(button), Countdown) > 0.05, "no count on the disc");
        // Window rows count down from the top, so 0 to H / 2 is the upper half.
        Assert.True(counting.Count(0, 0, W, H / 2, c => ScreenshotPixels.Near(c, Badge, 20)) > 200, "no advert badge on the card");
        int cx = (int)(button.X + button.Width / 2), cy = (int)(button.Y + button.Height / 2);

        // Pressed during the countdown the control does nothing.
        input.Click(cx, cy);
        Assert.True(overlay.IsOpen && !overlay.CloseAvailable, "the interstitial closed before its countdown ended");

        Assert.True(input.FramesUntil(() => overlay.CloseAvailable));
        var closable = Shoot(host, "advert-closable.png");
        Assert.True(Share(closable, button, CloseFill) > 0.4, "no close control where the countdown was");
        Assert.True(Share(closable, Inner(button), CloseInk) > 0.1, "no cross on the close control");

        input.Click(cx, cy);
        Assert.True(input.FramesUntil(() => !overlay.IsOpen), "a press on the drawn close control did not close the advert");
    }

    static ScreenshotPixels Shoot(DesktopHost host, string name)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "screenshots", name);
        // Set before the frame runs, because that frame writes the file read below; each shot
        // therefore also advances the game by one frame.
        host.ScreenshotNextFrame = path;
        host.RunFrame();
        return new ScreenshotPixels(path);
    }

    /// <summary>A rectangle in screen pixels (origin bottom left) as window pixels from the top left.</summary>
    static Rectangle WindowRect(AdRect r) => new(r.X, H - r.Top, r.Width, r.Height);

    /// <summary>
    /// The middle half each way: 40 by 40 at (100, 100) becomes 20 by 20 at (110, 110).
    /// </summary>
    static Rectangle Inner(Rectangle r) => new(r.X + r.Width / 4, r.Y + r.Height / 4, r.Width / 2, r.Height / 2);

    /// <summary>The share of a rectangle's pixels near a colour.</summary>
    static double Share(ScreenshotPixels shot, Rectangle r, Rgba colour)
    {
        // Edges are cut to whole pixels and the divisor uses the same edges: X 10.6 with width
        // 20.7 covers columns 10 up to 31, so 21.
        int x0 = (int)r.X, y0 = (int)r.Y, x1 = (int)(r.X + r.Width), y1 = (int)(r.Y + r.Height);
        return (double)shot.Count(x0, y0, x1, y1, c => ScreenshotPixels.Near(c, colour, 24)) / ((x1 - x0) * (y1 - y0));
    }
}
