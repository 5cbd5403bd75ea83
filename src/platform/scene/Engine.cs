namespace Quillop.Platform;

/// <summary>The running game: scene objects, the frame loop, time, input, randomness, systems and services.</summary>
/// <remarks>
/// One engine per process in play; <see cref="Current"/> names the engine whose frame is running, for the game's static
/// fronts that have no behaviour at hand. Everything runs on the thread that calls <see cref="Frame"/>.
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
        // All made here, in the order their hooks run within each moment of the frame (see EngineSystem): the sound
        // held under a suspension let go, platform events and the debug drawing's reset at its start, pointer before
        // focus keys at input, then the physics world's step, and the UI's refresh at its end.
        AudioSystem = Add(new AudioSystem());
        AdsSdk = Add(new AdsSdk());
        DebugDraw = Add(new DebugDraw());
        EventSystem = Add(new EventSystem());
        FocusNavigator = Add(new FocusNavigator());
        PhysicsWorld = Add(new PhysicsWorld());
        UiSystem = Add(new UiSystem());
        RenderWorld = Add(new RenderWorld());
    }

    public AdsSdk AdsSdk { get; }
    public DebugDraw DebugDraw { get; }
    public EventSystem EventSystem { get; }
    public FocusNavigator FocusNavigator { get; }
    public PhysicsWorld PhysicsWorld { get; }
    public UiSystem UiSystem { get; }
    public RenderWorld RenderWorld { get; }
    public AudioSystem AudioSystem { get; }

    T Add<T>(T system) where T : EngineSystem
    {
        systems.Add(system);
        system.Attach(this);
        return system;
    }

    /// <summary>
    /// Adds a system of the caller's own (a measurement's), whose hooks run just before <paramref name="before"/>'s,
    /// or after every other system's when that is null.
    /// </summary>
    internal void AddSystem(EngineSystem system, EngineSystem? before = null)
    {
        if (before is null)
        {
            Add(system);
            return;
        }
        int at = systems.IndexOf(before);
        if (at < 0) throw new ArgumentException("not a system of this engine", nameof(before));
        systems.Insert(at, system);
        system.Attach(this);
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
