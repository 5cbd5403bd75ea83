namespace Quillop.Platform;

/// <summary>
/// Plays a recording back in a fresh engine, frame for frame: each frame gets the recorded real time, host input,
/// network and screen, whatever the host hands it, and an advert the host closed is closed again before its frame.
/// The engine runs on a copy of the recorded store in memory, with analytics, links and the fault log kept in
/// memory, so a playback changes nothing of the player's. An error that escapes a frame ends the playback and is kept
/// with its frame, as the recording keeps the one it crashed in.
/// </summary>
public sealed class ReplayPlayer : IFrameTap, IRunLog, IDisposable
{
    readonly IEnumerator<ReplayFrame> frames;
    readonly SettableNetworkReachability network = new();
    readonly List<(int, int)> bins = new();
    int level, startFrame = -1, coins;
    string? ending;

    /// <param name="registerScenes">Registers the scenes the recording may start on, as the recording program did.</param>
    public ReplayPlayer(Recording recording, Action<Engine> registerScenes)
    {
        Recording = recording;
        Analytics = new MemoryAnalytics();
        var backing = new MemoryPrefsBacking();
        backing.Save(recording.Store);
        var services = new EngineServices { Prefs = new PrefsStore(backing), Analytics = Analytics, Network = network };
        Engine = new Engine(services, recording.Seed);
        Engine.Faults.Strict = recording.Strict;
        var (width, height, dpi, native) = recording.Screen;
        Engine.Screen.Set(width, height, dpi, native);
        registerScenes(Engine);
        Engine.FrameTap = this;
        Engine.Runs = this;
        frames = recording.Frames().GetEnumerator();
        Advance();
    }

    ReplayFrame? upcoming;

    void Advance() => upcoming = frames.MoveNext() ? frames.Current : null;

    public Recording Recording { get; }
    public Engine Engine { get; }

    /// <summary>The events the played game sent; nothing else sees them.</summary>
    public MemoryAnalytics Analytics { get; }

    /// <summary>Frames played so far.</summary>
    public int Frame { get; private set; }

    public int FaultFrame { get; private set; } = -1;
    public string Fault { get; private set; } = "";

    /// <summary>The real time the next frame was recorded with (0 once there is none).</summary>
    public double NextFrameTime => upcoming?.RealDelta ?? 0;

    public bool Done => Frame >= Recording.FrameCount || FaultFrame >= 0 || Engine.QuitRequested;

    /// <summary>Builds the scene the recording started on (the window's host builds it itself instead).</summary>
    public void Start() => Engine.StartScene(Recording.StartScene);

    /// <summary>Plays the next recorded frame; false once there is none left or one failed.</summary>
    public bool Step()
    {
        if (Done) return false;
        try
        {
            Engine.Frame(0);
        }
        catch (Exception error)
        {
            FaultFrame = Frame;
            Fault = ReplayRecorder.FaultText(error);
        }
        Frame++;
        return !Done;
    }

    /// <summary>Plays every frame left.</summary>
    public void PlayToEnd()
    {
        while (Step()) { }
    }

    /// <summary>The run as the playback played it, to set against <see cref="Recording"/>'s.</summary>
    public RunSummary Result
    {
        get
        {
            string played = ending ?? (FaultFrame >= 0 ? RunSummary.Crashed
                : Recording.Run.Ending is RunSummary.Left or RunSummary.Unfinished ? Recording.Run.Ending : "not ended");
            return new RunSummary(level, Math.Max(0, startFrame), played, coins, bins.ToArray(), FaultFrame, Fault);
        }
    }

    void IFrameTap.BeforeFrame(Engine engine, ref double realDelta)
    {
        if (upcoming is not { } frame) return;
        Advance();
        realDelta = frame.RealDelta;
        engine.Input.Pending = frame.Input;
        network.Reachability = frame.Network;
        engine.Screen.Set(frame.Width, frame.Height, frame.Dpi, frame.NativeWidth);
        if (frame.AdvertClosed) engine.AdsSdk.PressClose();
    }

    void IFrameTap.AdvertClosedByHost() { }

    void IRunLog.Started(int level)
    {
        this.level = level;
        startFrame = Math.Max(0, Frame);
        coins = 0;
        ending = null;
        bins.Clear();
    }

    void IRunLog.BinCounted(int point, int counted)
    {
        if (ending is null or RunSummary.Failed) bins.Add((point, counted));
    }

    void IRunLog.Ended(string ending, int coins)
    {
        // A failed run the player saved goes on, and ends again.
        if (this.ending is not (null or RunSummary.Failed)) return;
        this.ending = ending;
        this.coins = coins;
    }

    public void Dispose()
    {
        frames.Dispose();
        Engine.Dispose();
    }
}
