using Quillop.Platform;

namespace Quillop.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine($"quillop: {error}");
            return 2;
        }
        if (options.SceneState is not null) options = SceneStateDriver.Staged(options);
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Help);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Quillop {ProgramVersion.Text}");
            return 0;
        }
        if (options.IconPath is { } icon) return WindowIcon.Export(icon) ? 0 : 1;
        if (options.ScreenshotPath is { } shot && Screenshot.Problem(shot) is { } problem)
        {
            Console.Error.WriteLine($"quillop: cannot save a screenshot at {shot} ({problem})");
            return 2;
        }

        string folder = DataFolder.Resolve();
        // A playback touches none of the player's files, so it may run beside the game.
        if (options.ReplayPath is { } replay)
        {
            LastResort.Install(folder);
            return LastResort.Run(folder, () => ReplayRun.Run(options, replay));
        }
        // Taken before the store is read, so a second copy leaves the store untouched.
        var outcome = InstanceLock.TryTake(folder, out var held);
        using var instance = held;
        if (outcome == InstanceLock.Outcome.HeldElsewhere)
        {
            Console.Error.WriteLine($"quillop: {AlreadyRunningWindow.Message} (with the data in {folder})");
            if (!options.Headless) AlreadyRunningWindow.Show();
            return 0;
        }
        LastResort.Install(folder);
        return LastResort.Run(folder, () => options.Headless ? RunHeadless(options, folder) : RunWindow(options, folder));
    }

    static int RunHeadless(DesktopOptions options, string folder)
    {
        using var headless = DesktopServices.Create(folder, openLinks: options.ExerciseSeed is null);
        HeadlessRun.Run(options, headless, new ReplayFolder(folder));
        return 0;
    }

    static int RunWindow(DesktopOptions options, string folder)
    {
        // The services read the player's files while the window opens. The host's build thread starts them ahead of
        // its own work (starting workers here would hold the window's opening up): the store they load comes before the
        // engine, and the engine before its scene, the longest chain of the start-up.
        var services = new Task<DesktopServices>(() => DesktopServices.Create(folder, openLinks: options.ExerciseSeed is null));
        var content = new ContentWarmup(() => new ContentCacheFile(CacheFolder.Resolve()), () => GeneratedContent.Shared);
        var settingsFile = new WindowSettingsFile(folder);
        var saved = settingsFile.Load();
        bool sizeGiven = options.Size is not null;
        // Tool runs (a frame count, a staged moment, a screenshot) leave the player's window settings alone.
        bool keepsSettings = options is { Frames: null, SceneState: null, ScreenshotPath: null };
        options = WindowPlacement.WithSavedSize(options, saved);
        try
        {
            int seed = options.SceneState is null ? Environment.TickCount : SceneStateDriver.Seed;
            var firstSize = options.Size ?? (WindowFit.DefaultWidth, WindowFit.DefaultHeight);
            ReplayRecorder? recorder = null;
            using var host = new DesktopHost(options, () => MakeEngine(services.GetAwaiter().GetResult(), seed, firstSize, folder, out recorder),
                SceneCatalog.StartScene, contentReady: content.Ready,
                // A level is built once on a worker after the first frame, out of the start-up's way, so that the next
                // level's first build ahead in play finds its pieces' code loaded.
                afterFirstFrame: () =>
                {
                    content.SaveInBackground();
                    _ = Task.Run(LevelWarmup.Run);
                },
                // Compiles the physics code on a worker while the first frame is drawn, rather than in the menu's first
                // physics step (a stall of tens of milliseconds in its second frame). Started any earlier, it competes
                // with the window's opening and the scene's build for the processor and the runtime's locks.
                afterStartScene: () => _ = Task.Run(PhysicsWarmup.Run),
                beforeBuild: () =>
                {
                    services.Start();
                    content.Start();
                });
            host.MuteWhenUnfocused = saved.MuteWhenUnfocused;
            WindowPlacement.Restore(saved, sizeGiven);
            if (options.SceneState is { } state) SceneStateDriver.Run(host, state);
            else host.Run();
            recorder?.Close();
            if (keepsSettings) settingsFile.Save(WindowPlacement.Capture(saved));
        }
        finally
        {
            // Also when the window failed to open first: the services' timer is stopped either way. The host has ended
            // its build's thread by now, so they were started unless the host never got that far.
            if (services.Status != TaskStatus.Created)
                ((Task)services).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            if (services.IsCompletedSuccessfully) services.Result.Dispose();
        }
        content.Saved.GetAwaiter().GetResult();
        return 0;
    }

    static HostedEngine MakeEngine(DesktopServices services, int seed, (int width, int height) firstSize, string folder, out ReplayRecorder recorder)
    {
        var engine = new Engine(services.Services, seed);
        // The screen the host builds the scene for, set first so the recording starts from it.
        engine.Screen.Set(firstSize.width, firstSize.height);
        recorder = new ReplayRecorder(engine, new ReplayFolder(folder), ProgramVersion.Text, seed, SceneCatalog.StartScene);
        LastResort.Watch(engine, seed, recorder);
        SceneCatalog.Register(engine);
        return HostedEngine.Over(services, engine);
    }
}
