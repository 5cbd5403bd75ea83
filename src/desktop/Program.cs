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
        // A staged moment plays on fixed frames of its own seed, as fast as they draw, so its picture is the same every time.
        if (options.SceneState is not null) options = options with { TargetFps = 0, FrameTime = 1.0 / 60 };
        if (options.Headless)
        {
            using var headless = DesktopServices.Create(openLinks: options.ExerciseSeed is null);
            HeadlessRun.Run(options, headless.Services);
            return 0;
        }
        var content = new ContentWarmup(() => new ContentCacheFile(CacheFolder.Resolve()), () => GeneratedContent.Shared);
        // Compiles the physics code now, on a worker, rather than in the game's first physics step (a hitch on the menu).
        _ = Task.Run(PhysicsWarmup.Run);
        // The services read the player's files while the window opens; the engine is made once both are done.
        var services = Task.Run(() => DesktopServices.Create(openLinks: options.ExerciseSeed is null));
        try
        {
            int seed = options.SceneState is null ? Environment.TickCount : SceneStateDriver.Seed;
            using var host = new DesktopHost(options, () => MakeEngine(services.GetAwaiter().GetResult(), seed), SceneCatalog.StartScene,
                contentReady: content.Ready, afterFirstFrame: content.SaveInBackground);
            if (options.SceneState is { } state) SceneStateDriver.Run(host, state);
            else host.Run();
        }
        finally
        {
            // Also when the window failed to open first: the services' timer is stopped either way.
            ((Task)services).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            if (services.IsCompletedSuccessfully) services.Result.Dispose();
        }
        content.Saved.GetAwaiter().GetResult();
        return 0;
    }

    static Engine MakeEngine(DesktopServices services, int seed)
    {
        var engine = new Engine(services.Services, seed);
        SceneCatalog.Register(engine);
        return engine;
    }
}
