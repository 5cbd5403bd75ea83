using Quillop.Platform;

namespace Quillop.Desktop;

/// <summary>
/// Makes the game's start-up content (<see cref="StartupContent.Parts"/>) on worker threads while the window opens:
/// taken from the content cache when one was written for this build, made afresh otherwise; and once the first frame
/// is up, writes what had to be made to the cache on a background thread, for the next start.
/// </summary>
/// <remarks>The scene must not be built before <see cref="Ready"/> ends; the program must not end before <see cref="Saved"/> does.</remarks>
sealed class ContentWarmup
{
    // Set on the worker before anything else it does, so both are there once Ready has ended.
    ContentCacheFile cache = null!;
    GeneratedContent content = null!;

    readonly Task<Task> start;

    /// <summary>
    /// Runs on a worker once <see cref="Start"/> is called, finding the cache file and the content store there too:
    /// the first takes the console's start-up, the second the game's assembly, neither of which the window should wait for.
    /// </summary>
    public ContentWarmup(Func<ContentCacheFile> openCache, Func<GeneratedContent> store)
    {
        start = new Task<Task>(() =>
        {
            cache = openCache();
            content = store();
            return Make();
        });
        Ready = start.Unwrap();
    }

    /// <summary>Ends once the content is made; never, unless <see cref="Start"/> was called.</summary>
    public Task Ready { get; }

    public void Start() => start.Start();

    public Task Saved { get; private set; } = Task.CompletedTask;

    Task Make()
    {
        if (cache.Load(GeneratedContent.CacheKey, GeneratedContent.Check) is { } entries) content.UseCached(entries);
        return Task.WhenAll(StartupContent.Parts.Select(Task.Run));
    }

    /// <summary>Starts writing the cache if anything was made afresh; for after the first frame, so it never holds that up.</summary>
    public void SaveInBackground()
    {
        if (content.MadeAfresh == 0) return;
        Saved = Task.Run(() => cache.Save(GeneratedContent.CacheKey, content.Entries()));
    }
}
