using Quillop.Desktop;
using Quillop.Platform;
using Quillop.Tests.Platform;
using Raylib_cs;

namespace Quillop.Tests.Desktop;

/// <summary>
/// The real game in the real window, played through the X server: the pointer, Esc, F9 and F11 reach the game the way
/// a person's do, through the window's own input path.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowInputTests
{
    const int W = 540, H = 960;

    /// <summary>The game scene in a window over a data folder of its own, with the privacy policy agreed as a returning player has.</summary>
    sealed class GameWindow : IDisposable
    {
        readonly TempFolder data = new();
        readonly DesktopServices services;

        public GameWindow()
        {
            File.WriteAllText(data.File(JsonFilePrefsBacking.FileName), "{ \"iAgree\": 1 }");
            services = DesktopServices.Create(data.Path, TextWriter.Null, openLinks: false);
            var engine = new Engine(services.Services);
            SceneCatalog.Register(engine);
            Host = new DesktopHost(new DesktopOptions { Size = (W, H) }, () => HostedEngine.Over(services, engine), SceneCatalog.StartScene, TextWriter.Null);
            Input = new XInput(Host);
            Assert.True(Input.FramesUntil(() => Host.Frames > 30), "the game did not start");
            // The pointer rests over the window, which gives it the keyboard.
            Input.PointAt(W / 2, H / 4);
        }

        public DesktopHost Host { get; }
        public XInput Input { get; }
        public GameController Game => GameController.instance;
        public DesktopServices Services => services;

        public void Play()
        {
            Game.StartGame();
            Assert.True(Input.FramesUntil(() => PlayerMove.instance.isSwapMove), "the runner never set off");
        }

        public void Dispose()
        {
            Host.Dispose();
            services.Dispose();
            data.Dispose();
        }
    }

    [XdotoolFact]
    public void AHeldDragSteersTheRunnerTheWayThePointerMoves()
    {
        using var window = new GameWindow();
        window.Play();
        var runner = PlayerMove.instance;
        float start = runner.Transform.Position.x;

        window.Input.Drag(W / 2, H * 3 / 4, W / 2 + 90, H * 3 / 4);
        float right = runner.Transform.Position.x;
        Assert.True(right > start + 0.3f, $"a drag to the right moved the runner from {start} to {right}");

        window.Input.Drag(W / 2, H * 3 / 4, W / 2 - 90, H * 3 / 4);
        float left = runner.Transform.Position.x;
        Assert.True(left < right - 0.3f, $"a drag to the left moved the runner from {right} to {left}");
        Assert.True(runner.isfrontMove, "the drags stopped the run");
    }

    [XdotoolFact]
    public void EscPausesPlayAndEscAgainResumesIt()
    {
        using var window = new GameWindow();
        window.Play();
        var game = window.Game;

        window.Input.HoldKey("Escape");
        Assert.True(window.Input.FramesUntil(() => game.pausePanel.ActiveSelf), "Esc did not pause");
        Assert.Equal(0, window.Host.Engine.Time.TimeScale);
        // A second press within the pause's own lock is the same press twice; the next is a resume.
        Assert.True(window.Input.FramesUntil(() => !game.isStopAnimation));

        window.Input.HoldKey("Escape");
        Assert.True(window.Input.FramesUntil(() => !game.pausePanel.ActiveSelf), "Esc did not resume");
        Assert.Equal(1, window.Host.Engine.Time.TimeScale);
        Assert.True(game.isPlayable && !game.isPaues);
    }

    [XdotoolFact]
    public void F9TakesTheGameOfflineAndBackWithANoticeDrawnEachTime()
    {
        using var window = new GameWindow();
        var network = window.Services.Network;
        var application = window.Services.Application;
        string shot = Path.Combine(AppContext.BaseDirectory, "screenshots", "network-notice.png");

        foreach (var (offline, notice) in new[] { (true, "Network off (F9 to go back online)"), (false, "Network back on") })
        {
            window.Input.HoldKey("F9");
            Assert.True(window.Input.FramesUntil(() => network.ForcedOffline == offline), $"F9 did not turn the network {(offline ? "off" : "on")}");
            Assert.Equal(offline, network.Reachability == NetworkReachability.NotReachable);
            Assert.Equal(notice, application.Notice);

            window.Host.ScreenshotNextFrame = shot;
            window.Host.RunFrame();
            AssertNoticeDrawn(new ScreenshotPixels(shot), notice, window.Host.Engine);
        }
    }

    /// <summary>
    /// The notice's dark pill, centred across the window, with light text on it, and clear of every button and banner
    /// of the screen it shows over (the menu's round links lie where it used to go).
    /// </summary>
    static void AssertNoticeDrawn(ScreenshotPixels shot, string notice, Engine engine)
    {
        var fill = new Rgba(20 / 255f, 22 / 255f, 30 / 255f);
        var ink = new Rgba(245 / 255f, 246 / 255f, 250 / 255f);
        var obstacles = new List<Rect>();
        NoticePlacement.CollectObstacles(engine, obstacles);
        var banners = engine.AdsSdk.Banners.Where(b => b.IsShown).Select(b => b.ScreenRect(engine.Screen)).ToList();
        int top = -1, bottom = -1, left = shot.Width, right = -1;
        for (int y = 0; y < shot.Height; y++)
        {
            // The banner's strip is dark too.
            if (banners.Any(b => shot.Height - 1 - y >= b.Y && shot.Height - 1 - y < b.Top)) continue;
            // The pill's rows above and below its text are one unbroken run of its colour across the middle.
            int runStart = 0, rowLeft = 0, rowRight = -1;
            for (int x = 0; x < shot.Width; x++)
            {
                if (!ScreenshotPixels.Near(shot[x, y], fill, 30)) { runStart = x + 1; continue; }
                if (x - runStart > rowRight - rowLeft) (rowLeft, rowRight) = (runStart, x);
            }
            if (rowRight - rowLeft < shot.Width / 4 || Math.Abs((rowLeft + rowRight) / 2 - shot.Width / 2) > 8) continue;
            if (top < 0) top = y;
            bottom = y;
            left = Math.Min(left, rowLeft);
            right = Math.Max(right, rowRight);
        }
        Assert.True(right > left, $"no notice pill under \"{notice}\"");
        Assert.InRange((left + right) / 2, shot.Width / 2 - 4, shot.Width / 2 + 4);
        Assert.InRange(bottom - top, 20, shot.Height / 10);
        // Inset by a pixel for the rounded pill's soft edge.
        var pill = new Rect(left + 1, shot.Height - bottom, right - left - 2, bottom - top - 2);
        foreach (var o in obstacles)
            Assert.False(pill.x < o.xMax && o.x < pill.xMax && pill.y < o.yMax && o.y < pill.yMax, $"the notice at {pill} covers {o}");
        int inked = shot.Count(left, top, right, bottom, c => ScreenshotPixels.Near(c, ink, 12));
        // A few pixels of text per letter at the least: the words are drawn, not an empty pill.
        Assert.True(inked > notice.Length * 15, $"only {inked} pixels of the notice's text");
    }

    [XdotoolFact]
    public void F11TurnsFullScreenOnAndOff()
    {
        using var window = new GameWindow();
        int monitor = Raylib.GetCurrentMonitor();
        var full = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Assert.NotEqual(full, (W, H));

        window.Input.HoldKey("F11");
        Assert.True(window.Input.FramesUntil(() => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) == full),
            $"F11 left the window at {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}, not the screen's {full}");
        Assert.True(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        Assert.True(window.Input.FramesUntil(() => window.Host.Engine.Screen.Width == full.Item1), "the game was not told the new size");

        window.Input.HoldKey("F11");
        Assert.True(window.Input.FramesUntil(() => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) == (W, H)),
            $"F11 again left the window at {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}");
        Assert.False(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
    }
}
