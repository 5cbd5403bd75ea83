namespace Quillop.Platform;

/// <summary>The running game: scene objects, the frame loop, time, input, randomness, systems and services.</summary>
/// <remarks>
/// One engine per process in play; <see cref="Current"/> names the engine whose frame is running so that code
/// without a behaviour at hand (static helpers) can reach it. Everything runs on the thread that calls <see cref="Frame"/>.
/// </remarks>
public sealed partial class Engine : IDisposable
{
    [ThreadStatic] static Engine? current;

    readonly List<EngineSystem> systems = new();

    public Engine(EngineServices? services = null, int seed = 1)
    {
        Services = services ?? new EngineServices();
        Random = new GameRandom(seed);
        Routines = new RoutineRunner(this);
        Faults = new FaultGuard(this);
        current = this;
    }

    /// <summary>The engine running on this thread.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running on this thread");

    /// <summary>The engine running on this thread, if any.</summary>
    internal static Engine? CurrentOrNull => current;

    /// <summary>Contains what game code throws when the engine calls it.</summary>
    public FaultGuard Faults { get; }

    public GameTime Time { get; } = new();
    public Input Input { get; } = new();
    public Screen Screen { get; } = new();
    public GameRandom Random { get; }
    public RoutineRunner Routines { get; }
    public Scheduler Scheduler { get; } = new();
    public EngineServices Services { get; }
    public PrefsStore Prefs => Services.Prefs;

    /// <summary>Sees (a recording) or supplies (a playback) each frame's time and host input before the frame uses them.</summary>
    public IFrameTap? FrameTap { get; set; }

    /// <summary>Where the game says when a run of a level starts and how it ends.</summary>
    public IRunLog Runs { get; set; } = RunLog.None;

    /// <summary>Set once the game asked to quit; the host stops after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The system of type <typeparamref name="T"/>, created and attached on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        for (int i = 0; i < systems.Count; i++)
            if (systems[i] is T t) return t;
        var s = new T();
        systems.Add(s);
        s.Attach(this);
        return s;
    }

    public T? FindSystem<T>() where T : EngineSystem
    {
        for (int i = 0; i < systems.Count; i++)
            if (systems[i] is T t) return t;
        return null;
    }

    /// <summary>Delivers the quit moment to every live behaviour and lets the systems flush; the host then stops.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        current = this;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.Destroyed && b.SceneObject.ActiveInHierarchy) Faults.Call(b, static b => b.OnApplicationQuit(), nameof(Behaviour.OnApplicationQuit));
        }
        for (int i = 0; i < systems.Count; i++) systems[i].OnQuit();
        Prefs.Flush();
    }

    public void Dispose()
    {
        foreach (var s in systems) s.Dispose();
        systems.Clear();
        if (current == this) current = null;
    }
}
