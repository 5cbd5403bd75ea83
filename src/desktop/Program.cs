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
        using var services = DesktopServices.Create(openLinks: options.ExerciseSeed is null);
        if (options.Headless)
        {
            HeadlessRun.Run(options, services.Services);
            return 0;
        }
        var content = new ContentWarmup(new ContentCacheFile(CacheFolder.Resolve()), GeneratedContent.Shared);
        var engine = new Engine(services.Services, seed: Environment.TickCount);
        SceneCatalog.Register(engine);
        using (var host = new DesktopHost(options, engine, SceneCatalog.StartScene, contentReady: content.Ready, afterFirstFrame: content.SaveInBackground))
        {
            if (options.SceneState is { } state) SceneStateDriver.Run(host, state);
            else host.Run();
        }
        content.Saved.GetAwaiter().GetResult();
        return 0;
    }
}
