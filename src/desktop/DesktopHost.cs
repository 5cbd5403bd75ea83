using System.Diagnostics;
using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>
/// The program's window and loop: hand input to the engine, run one engine frame on the real time that passed,
/// draw the 3D pass, the UI, the advert overlays and the notice, present, and wait for the next 1/60 s.
/// </summary>
/// <remarks>raylib keeps one window per process: only one host may be open at a time.</remarks>
sealed partial class DesktopHost : IDisposable
{
    const string Title = "Quillop";

    readonly DesktopOptions options;
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly TextureUploads textures;
    readonly Renderer renderer;
    readonly ScaledScenePass scenePass;
    readonly UiRenderer ui;
    readonly UiFont font;
    readonly RaylibAudio audio;
    readonly DesktopApplication? application;
    readonly DesktopNetworkReachability? network;
    readonly Action? afterFirstFrame;
    double lastFrameAt;
    bool heldToRefresh;
    bool disposed;

    /// <summary>
    /// Opens the window and the audio device while <paramref name="makeEngine"/> makes the engine and its start scene
    /// is built, on a thread of their own, once <paramref name="contentReady"/> (content being made on other threads
    /// meanwhile) has finished; this thread owns the engine from then on. <paramref name="beforeBuild"/> runs first on
    /// the build's thread, for starting the caller's other start-up work there; <paramref name="afterStartScene"/> runs
    /// on it once the start scene is built; <paramref name="afterFirstFrame"/> runs once the first frame is presented.
    /// </summary>
    public DesktopHost(DesktopOptions options, Func<HostedEngine> makeEngine, string startScene, TextWriter? errors = null, Task? contentReady = null,
        Action? afterFirstFrame = null, Action? afterStartScene = null, Action? beforeBuild = null)
    {
        this.options = options;
        this.afterFirstFrame = afterFirstFrame;
        // The console sets itself up on first use, which the window should not wait for.
        TextWriter Errors() => errors ?? Console.Error;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The face is rasterised and the icon drawn on workers while the window opens; only their uploads need the
        // window. The build's thread starts them: a worker started here would hold the window's opening up by the
        // creation of the thread pool's threads.
        var fontRaster = new Task<FontRaster?>(() => FontRaster.Load(options.FontPath));
        var icon = new Task<Texture>(WindowIcon.DrawForWindow);
        // Without a face of its own the text is measured with raylib's built-in font, which only the window can make.
        var builtInMeasurer = new TaskCompletionSource<ITextMeasurer>(TaskCreationOptions.RunContinuationsAsynchronously);
        var (width, height) = options.Size ?? (WindowFit.DefaultWidth, WindowFit.DefaultHeight);
        RaylibAudio? opened = null;
        var build = new StartSceneBuild(() =>
        {
            // Started before anything that could throw: the window's thread waits for both.
            fontRaster.Start();
            icon.Start();
            beforeBuild?.Invoke();
            // The audio device needs nothing of the window, so it opens here while the window does, before the build,
            // and the scene's sounds go to it from the first.
            opened = RaylibAudio.Open(Errors());
            var hosted = makeEngine();
            var measurer = fontRaster.GetAwaiter().GetResult() is { } raster ? new FontTextMeasurer(raster) : builtInMeasurer.Task.GetAwaiter().GetResult();
            // The window's own size and density are handed over before the first frame; the layout follows them then.
            hosted.Engine.Screen.Set(width, height);
            StartScene(hosted, opened, measurer, contentReady, startScene);
            afterStartScene?.Invoke();
            return hosted;
        });
        try
        {
            heldToRefresh = OpenWindow(options);
            textures = new TextureUploads();
            font = new UiFont(fontRaster.GetAwaiter().GetResult(), Errors());
            if (font.Path is null) builtInMeasurer.SetResult(new FontTextMeasurer(font.Font));
            renderer = new Renderer(textures, new LabelRenderer(font));
            scenePass = new ScaledScenePass(renderer) { Resolution = { Mode = options.StartingRenderScale } };
            ui = new UiRenderer(textures, font);
            WindowIcon.SetOnWindow(icon.GetAwaiter().GetResult());
        }
        catch
        {
            // The build must not go on using the services once the caller, seeing this fail, releases them.
            builtInMeasurer.TrySetCanceled();
            build.WaitQuietly()?.Engine.Dispose();
            opened?.Dispose();
            throw;
        }
        HostedEngine game;
        try
        {
            game = build.Result();
        }
        catch
        {
            opened?.Dispose();
            throw;
        }
        Engine = game.Engine;
        application = game.Application;
        network = game.Network;
        audio = opened!;
        if (application is not null) application.ClipboardWriter = Raylib.SetClipboardText;
        InputFeed.Feed(Engine, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        lastFrameAt = clock.Elapsed.TotalSeconds;
    }

    /// <summary>Opens the window; true when presenting waits for the monitor's refresh.</summary>
    static bool OpenWindow(DesktopOptions options)
    {
        // No multisampling: on a software renderer it costs more than the whole scene does.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = options.Size ?? (WindowFit.DefaultWidth, WindowFit.DefaultHeight);
        using (var probe = DisplayProbe.Connect())
            if (probe.Reachable) Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("Could not open a window (is a display available?)");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        // The portrait default takes what the monitor comfortably has; a size asked for is only shrunk to fit it.
        FitToMonitor(options.Size is null ? WindowFit.UsableShare : 1f, width, height);
        // The loop keeps its own time (see RunFrame), so that the work of a frame can be told from its wait.
        Raylib.SetTargetFPS(0);
        // On a 60 Hz monitor frames are also held to its refresh, so they never tear; other rates keep the timer alone
        // (a virtual screen reports 0), since syncing to 144 Hz or 50 Hz would break the 60 frames a second.
        if (options.TargetFps != 60 || Math.Abs(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) - 60) > 1) return false;
        Raylib.SetWindowState(ConfigFlags.VSyncHint);
        return true;
    }

    static void StartScene(HostedEngine hosted, RaylibAudio audio, ITextMeasurer measurer, Task? contentReady, string startScene)
    {
        var engine = hosted.Engine;
        engine.UiSystem.TextMeasurer = measurer;
        engine.AudioSystem.Backend = audio;
        contentReady?.GetAwaiter().GetResult();
        engine.StartScene(startScene);
        // Drawing and synthesising the content leaves tens of megabytes of scratch, given back before the first frame
        // adds the GPU's copies on top of it. Content read from the cache leaves next to none, and there the collection
        // only cost its length while the window opened, and slowed the opening by more than that.
        if (GeneratedContent.Shared.MadeAfresh > 0) hosted.Application?.CompactMemory();
    }

    public Engine Engine { get; }

    public int Frames { get; private set; }

    /// <summary>Makes the next frame the last, saving the screenshot if one was asked for.</summary>
    public bool StopAfterNextFrame { get; set; }

    internal Renderer Renderer => renderer;

    internal ScaledScenePass ScenePass => scenePass;

    /// <summary>Runs after the window's input is handed to the engine, before the frame: a benchmark's bot takes the pointer here.</summary>
    public Action? BeforeFrame { get; set; }

    /// <summary>Runs the engine's part of the turn instead of one frame on the real time that passed (a playback steps its recording here).</summary>
    public Action<double>? StepEngine { get; set; }

    /// <summary>When set, each frame's passes are timed into it (a benchmark's breakdown).</summary>
    internal PassTimes? PassTimes { get; set; }

    /// <summary>Draws over everything else, before the frame is presented.</summary>
    public Action? DrawOver { get; set; }

    /// <summary>Saves the next frame drawn as a PNG here and runs on: a test reads what one moment of a run showed.</summary>
    internal string? ScreenshotNextFrame { get; set; }

    static void FitToMonitor(float usableShare, int width, int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        var (w, h) = WindowFit.For(mw, mh, width, height, usableShare);
        if (w == Raylib.GetScreenWidth() && h == Raylib.GetScreenHeight()) return;
        Raylib.SetWindowSize(w, h);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
    }

    /// <summary>Runs until the window is closed, the game quits or the frame limit is reached.</summary>
    public void Run()
    {
        while (RunFrame()) { }
    }

    /// <summary>
    /// One frame of the game with nothing drawn and no input taken, on the fixed frame time when one is set: for
    /// playing up to a staged moment faster than it could be drawn. False once the program should stop.
    /// </summary>
    public bool RunFrameUndrawn()
    {
        if (Raylib.WindowShouldClose() || Engine.QuitRequested) return false;
        Engine.Frame(options.FrameTime ?? 1.0 / 60);
        audio.Update();
        CollectRequestedMemory();
        return true;
    }

    /// <summary>One turn of the loop; false once the program should stop.</summary>
    public bool RunFrame()
    {
        if (Raylib.WindowShouldClose() || Engine.QuitRequested) return false;
        if (SleepWhileMinimised()) return true;
        HandleHostKeys();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        InputFeed.Feed(Engine, width, height);
        BeforeFrame?.Invoke();

        double now = clock.Elapsed.TotalSeconds;
        PassTimes?.Begin();
        double delta = options.FrameTime ?? (Frames == 0 ? 1.0 / 60 : now - lastFrameAt);
        lastFrameAt = now;
        if (StepEngine is { } step) step(delta);
        else Engine.Frame(delta);
        MuteWhileAway();
        audio.Update();

        PassTimes?.Mark();
        Raylib.BeginDrawing();
        scenePass.Draw(Engine, width, height, PassTimes);
        PassTimes?.Mark();
        PathDebugOverlay.Draw(Engine, renderer.View);
        ui.Draw(Engine, height);
        FocusRingView.Draw(Engine, height);
        AdOverlayView.Draw(Engine.AdsSdk, Engine.Screen, font.Font);
        if (application is { } app)
        {
            app.ShowUnopenedLinks();
            NoticeView.Draw(app, Engine, font.Font);
        }
        DrawOver?.Invoke();
        Frames++;
        bool last = StopAfterNextFrame || options.Frames is { } limit && Frames >= limit;
        if (last && options.ScreenshotPath is { } path) Screenshot.Save(path);
        if (ScreenshotNextFrame is { } next)
        {
            Screenshot.Save(next);
            ScreenshotNextFrame = null;
        }
        PassTimes?.Mark();
        double drawn = clock.Elapsed.TotalSeconds;
        Raylib.EndDrawing();
        PassTimes?.Mark();
        bool freed = renderer.EndFrame();
        Pace(now, drawn);
        bool collecting = CollectRequestedMemory();
        // What the driver let go of (the copies of a level the game dropped, the first frame's shader compiling) stays
        // with the C heap until it is trimmed.
        if (collecting || freed || Frames == 1 && !last) _ = Task.Run(NativeHeap.Trim);
        if (Frames == 1) afterFirstFrame?.Invoke();
        return !last;
    }

    /// <summary>Once the frame is on screen: the memory collection the game asked for in it, if it did; true when one started.</summary>
    bool CollectRequestedMemory() => application?.CollectRequestedMemory() == true;

    /// <summary>
    /// Hands the frame's work time to the dynamic resolution and waits out the rest of the frame's share of a second.
    /// A software renderer draws while presenting, so presenting counts as work; where presenting waits for the
    /// monitor's refresh, that wait would read as work, and the frame counts up to the present instead.
    /// </summary>
    void Pace(double startedAt, double drawnAt)
    {
        double presentedAt = clock.Elapsed.TotalSeconds;
        scenePass.Resolution.Report(((heldToRefresh ? drawnAt : presentedAt) - startedAt) * 1000);
        if (options.TargetFps <= 0) return;
        double wait = startedAt + 1.0 / options.TargetFps - presentedAt;
        if (wait > 0) Raylib.WaitTime(wait);
    }

    void HandleHostKeys()
    {
        if (Raylib.IsKeyPressed(InputFeed.RenderScaleKey))
        {
            var resolution = scenePass.Resolution;
            resolution.Mode = resolution.Mode == RenderScaleMode.Auto ? RenderScaleMode.Full : RenderScaleMode.Auto;
            application?.ShowNotice(resolution.Mode == RenderScaleMode.Auto ? "Render scale: auto (F8 for full)" : "Render scale: full (F8 for auto)");
        }
        if (Raylib.IsKeyPressed(InputFeed.FullScreenKey)) Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsKeyPressed(InputFeed.NetworkKey) && network is not null)
        {
            network.ToggleOffline();
            application?.ShowNotice(network.ForcedOffline ? "Network off (F9 to go back online)" : "Network back on");
        }
    }

    /// <summary>Runs the quit moments and flushes the services, then releases the GPU and audio resources and closes the window.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Engine.Quit();
        Engine.Dispose();
        audio.Dispose();
        scenePass.Dispose();
        renderer.Dispose();
        textures.Dispose();
        font.Dispose();
        Raylib.CloseWindow();
    }
}
