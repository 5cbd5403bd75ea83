namespace Quillop.Platform;

/// <summary>
/// Records an engine from its first frame: each frame's real time and the host's input as the frame is about to use
/// them, with the network and the screen; and, through the game's run log, each run of a level. Every run is kept as
/// a file in a <see cref="ReplayFolder"/> holding all frames up to the run's end (the game before it is part of what
/// it ran on), written whole and atomically at the run's end and every <see cref="FlushSeconds"/> while it goes, so a
/// killed program leaves its run up to the last flush. Files are written on a worker; a frame only appends a few bytes.
/// </summary>
public sealed class ReplayRecorder : IFrameTap, IRunLog
{
    /// <summary>Real seconds between two writes of a run in progress.</summary>
    public const double FlushSeconds = 3;

    readonly Engine engine;
    readonly ReplayFolder? folder;
    readonly string version;
    readonly int seed;
    readonly string startScene;
    readonly Dictionary<string, int> store;
    readonly (int, int, float, int) screen;
    readonly FrameBytes frames = new();
    readonly object writing = new();
    readonly List<(int, int)> bins = new();
    ReplayFrame previous;
    bool advertClosed;
    int frameCount;
    double sinceFlush;
    Task pending = Task.CompletedTask;

    int level, startFrame = -1, coins, faultFrame = -1;
    string fault = "";
    string? ending;
    string? runPath;

    /// <summary>Starts recording <paramref name="engine"/>, right before its scene starts (the store's values and the screen are taken now).</summary>
    /// <param name="folder">Where runs are kept; null keeps them in memory only (tests read <see cref="Snapshot"/>).</param>
    public ReplayRecorder(Engine engine, ReplayFolder? folder, string version, int seed, string startScene)
    {
        this.engine = engine;
        this.folder = folder;
        this.version = version;
        this.seed = seed;
        this.startScene = startScene;
        store = new Dictionary<string, int>(engine.Prefs.Values);
        screen = (engine.Screen.Width, engine.Screen.Height, engine.Screen.Dpi, engine.Screen.NativeWidth);
        engine.FrameTap = this;
        engine.Runs = this;
    }

    /// <summary>A run's file was written, holding this many frames; raised on the writing thread.</summary>
    public event Action<string, int>? Written;

    public void BeforeFrame(Engine engine, ref double realDelta)
    {
        var screen = engine.Screen;
        var frame = new ReplayFrame(realDelta, engine.Input.Pending, engine.Services.Network.Reachability, screen.Width, screen.Height, screen.Dpi,
            screen.NativeWidth, advertClosed);
        advertClosed = false;
        Span<byte> bytes = stackalloc byte[FrameCodec.MaxFrameBytes];
        int n = FrameCodec.Encode(frame, previous, bytes);
        previous = frame;
        lock (writing)
        {
            frames.Append(bytes[..n]);
            frameCount++;
        }
        sinceFlush += realDelta;
        if (sinceFlush >= FlushSeconds && startFrame >= 0 && ending is null && pending.IsCompleted)
        {
            sinceFlush = 0;
            Save(RunSummary.Unfinished, background: true);
        }
    }

    public void AdvertClosedByHost() => advertClosed = true;

    public void Started(int level)
    {
        if (startFrame >= 0 && ending is null) Save(RunSummary.Left, background: true);
        this.level = level;
        startFrame = Math.Max(0, frameCount - 1);
        coins = 0;
        ending = null;
        runPath = null;
        bins.Clear();
        sinceFlush = 0;
    }

    public void BinCounted(int point, int counted)
    {
        if (startFrame >= 0 && ending is null or RunSummary.Failed) bins.Add((point, counted));
    }

    public void Ended(string ending, int coins)
    {
        // A failed run the player saved goes on, and ends again.
        if (startFrame < 0 || this.ending is not (null or RunSummary.Failed)) return;
        this.ending = ending;
        this.coins = coins;
        Save(ending, background: true);
    }

    /// <summary>The program is going: a run still going is kept as left, and every write is finished.</summary>
    public void Close()
    {
        if (startFrame >= 0 && ending is null)
        {
            ending = RunSummary.Left;
            Save(ending, background: false);
        }
        pending.Wait();
    }

    /// <summary>
    /// The program failed with <paramref name="error"/> in the frame now running (or just run): the run (or, before
    /// any, the play so far) is written at once as crashed at that frame; its path, or null when it could not be written.
    /// </summary>
    public string? Crashed(Exception error)
    {
        if (startFrame < 0) startFrame = 0;
        fault = FaultText(error);
        faultFrame = Math.Max(0, frameCount - 1);
        ending = RunSummary.Crashed;
        try
        {
            pending.Wait();
        }
        catch (AggregateException)
        {
            // An earlier write failed; this one may still succeed.
        }
        return Save(RunSummary.Crashed, background: false) ? runPath : null;
    }

    /// <summary>How an error is named in a recording and its playback: its type and message.</summary>
    public static string FaultText(Exception error) => $"{error.GetType().FullName}: {error.Message}".ReplaceLineEndings(" ");

    /// <summary>The recording as it would be written now, in memory.</summary>
    public byte[] Snapshot()
    {
        using var memory = new MemoryStream();
        Write(memory, Summary(ending ?? RunSummary.Unfinished), Prefix());
        return memory.ToArray();
    }

    RunSummary Summary(string ending) =>
        new(level, Math.Max(0, startFrame), ending, coins, bins.ToArray(), faultFrame, fault);

    (int count, FrameBytes.Prefix bytes) Prefix()
    {
        lock (writing) return (frameCount, frames.Take(frames.Length));
    }

    void Write(Stream to, RunSummary run, (int count, FrameBytes.Prefix bytes) prefix) =>
        Recording.Write(to, version, seed, startScene, engine.Faults.Strict, screen, store, run, prefix.count, prefix.bytes);

    bool Save(string ending, bool background)
    {
        if (folder is null) return false;
        var run = Summary(ending);
        var prefix = Prefix();
        string path = runPath ??= folder.NewRunPath(DateTime.UtcNow, level);
        void WriteFile()
        {
            using var memory = new MemoryStream();
            Write(memory, run, prefix);
            byte[] bytes = memory.ToArray();
            AtomicFile.Replace(path, bytes);
            Written?.Invoke(path, prefix.count);
            if (run.Ending == RunSummary.Unfinished) return;
            folder.DropOldRuns();
            folder.OfferBest(run.Level, run.Coins, bytes, version);
        }
        if (background)
        {
            pending = pending.ContinueWith(_ => WriteQuietly(WriteFile), TaskScheduler.Default);
            return true;
        }
        return WriteQuietly(WriteFile);
    }

    /// <summary>A recording that cannot be written costs the player nothing else: the game goes on.</summary>
    static bool WriteQuietly(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
