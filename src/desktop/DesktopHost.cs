using System.Diagnostics;
using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>
/// The program's window and loop: hand input to the engine, run one engine frame on the real time that passed,
/// draw the 3D pass and the overlays, present, and wait for the next 1/60 s.
/// </summary>
/// <remarks>raylib keeps one window per process: only one host may be open at a time.</remarks>
sealed class DesktopHost : IDisposable
{
    const string Title = "Quillop";

    readonly DesktopOptions options;
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly TextureUploads textures;
    readonly Renderer renderer;
    readonly UiRenderer ui;
    readonly UiFont font;
    readonly ScreenNotice notice = new();
    double lastFrameAt;
    bool disposed;

    public DesktopHost(DesktopOptions options, Engine engine, string startScene)
    {
        this.options = options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: on a software renderer it costs more than the whole scene does.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = options.Size ?? (WindowFit.DefaultWidth, WindowFit.DefaultHeight);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("Could not open a window (is a display available?)");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        if (options.Size is null) FitToMonitor();
        Raylib.SetTargetFPS(options.TargetFps);

        textures = new TextureUploads();
        font = new UiFont();
        renderer = new Renderer(textures, new LabelRenderer(font));
        ui = new UiRenderer(textures, font);

        Engine = engine;
        engine.GetSystem<UiSystem>().TextMeasurer = new FontTextMeasurer(font.Font);
        InputFeed.Feed(engine, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        engine.StartScene(startScene);
        lastFrameAt = clock.Elapsed.TotalSeconds;
    }

    public Engine Engine { get; }

    internal Renderer Renderer => renderer;

    public int Frames { get; private set; }

    static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        var (w, h) = WindowFit.For(mw, mh);
        if (w == Raylib.GetScreenWidth() && h == Raylib.GetScreenHeight()) return;
        Raylib.SetWindowSize(w, h);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
    }

    /// <summary>Runs until the window is closed, the game quits or the frame limit is reached, then saves the screenshot asked for.</summary>
    public void Run()
    {
        while (RunFrame()) { }
    }

    /// <summary>One turn of the loop; false once the program should stop.</summary>
    public bool RunFrame()
    {
        if (Raylib.WindowShouldClose() || Engine.QuitRequested) return false;
        HandleHostKeys();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        InputFeed.Feed(Engine, width, height);

        double now = clock.Elapsed.TotalSeconds;
        double delta = Frames == 0 ? 1.0 / 60 : now - lastFrameAt;
        lastFrameAt = now;
        Engine.Frame(delta);

        Raylib.BeginDrawing();
        renderer.Draw(Engine, width, height);
        ui.Draw(Engine, width, height);
        notice.Draw(font.Font, width, height, now);
        Frames++;
        bool last = options.Frames is { } limit && Frames >= limit;
        if (last && options.ScreenshotPath is { } path) Screenshot.Save(path);
        Raylib.EndDrawing();
        return !last;
    }

    void HandleHostKeys()
    {
        if (Raylib.IsKeyPressed(InputFeed.FullScreenKey)) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Runs the quit moments and flushes the services, then releases the GPU resources and closes the window.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Engine.Quit();
        Engine.Dispose();
        renderer.Dispose();
        textures.Dispose();
        font.Dispose();
        Raylib.CloseWindow();
    }
}
