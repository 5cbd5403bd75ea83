using System.Globalization;
using Quillop.Platform;

namespace Quillop.Bot;

/// <summary>
/// The real game scene headless, opened on one stored level number and played from the play control with the
/// <see cref="Autopilot"/> at the pointer (or with no steering at all), one physics step a frame.
/// </summary>
public sealed class BotRun : IDisposable
{
    public const double StepTime = 0.02;

    readonly bool steer;
    Autopilot? pilot;

    /// <param name="level">The stored level number the scene opens on, from 1.</param>
    /// <param name="steer">False: the pointer is never touched, the runner goes straight down the middle.</param>
    /// <param name="beforeScene">Runs on the engine before the scene starts (a measurement's own systems).</param>
    /// <param name="startByKey">Play starts as a player starts it, with the key that presses the focused PLAY, rather
    /// than by a call from outside the frame: a recording of the run then holds everything it ran on.</param>
    /// <param name="application">The application the game asks for memory collections and links; a recording one by default.</param>
    /// <param name="play">False: the scene stays on its menu; <see cref="Start"/> starts play later.</param>
    /// <param name="haptics">The haptics the game plays through; a recording one by default.</param>
    public BotRun(int level, int seed, bool steer = true, IReadOnlyDictionary<string, int>? stored = null, Action<Engine>? beforeScene = null,
        bool startByKey = false, IApplication? application = null, bool play = true, IHaptics? haptics = null)
    {
        var store = ReturningPlayer(level);
        if (stored is not null)
            foreach (var (k, v) in stored) store[k] = v;
        var backing = new MemoryPrefsBacking();
        backing.Save(store);
        var services = new EngineServices
        {
            Prefs = new PrefsStore(backing),
            Application = application ?? new RecordingApplication(),
            Haptics = haptics ?? new RecordingHaptics(),
        };
        Host = new HeadlessHost(services, seed, 720, 1280) { FrameTime = StepTime };
        LevelData.isselectkey = false;
        beforeScene?.Invoke(Host.Engine);
        GameScene.Register(Host.Engine);
        Host.Engine.StartScene(GameScene.Name);
        Host.Step();
        FirstLevel = Game.currentLevel!;
        this.steer = steer;
        if (play) Start(startByKey);
    }

    /// <summary>Starts play from the menu: by a call from outside the frame, or with the key that presses the focused PLAY.</summary>
    public void Start(bool byKey = false)
    {
        if (!byKey) Game.StartGame();
        else
        {
            Host.PressButtons(GameButtons.Submit);
            if (!Host.StepUntil(() => Game.isPlayable, 10)) throw new InvalidOperationException("the PLAY key did not start play");
        }
    }

    /// <summary>The store of a returning player on <paramref name="level"/>: first-run seeding would put the level back to 1.</summary>
    public static Dictionary<string, int> ReturningPlayer(int level) =>
        new() { ["isFirstTime"] = 1, ["iAgree"] = 1, ["CurrentLevel"] = level, ["CurrentPlayer"] = 1, ["CurrentBall"] = 1 };

    public HeadlessHost Host { get; }
    public GameController Game => GameController.instance;
    public PlayerMove Runner => PlayerMove.instance;
    public double Seconds => Host.Frames * StepTime;

    /// <summary>Whether the level's end was reached (the level-finished panel is up).</summary>
    public bool Completed => Game.levelFinishPanel.ActiveSelf;
    public bool Failed => Game.isGameOver;

    /// <summary>The runner's autopilot, put on again when a reload made a new runner.</summary>
    public Autopilot Pilot => pilot is { Destroyed: false } ? pilot : pilot = Runner.SceneObject.AddComponent<Autopilot>();

    /// <summary>One frame with the autopilot's finger on the host's pointer, as a player's would be.</summary>
    public void Step()
    {
        Steer();
        Host.Step();
    }

    /// <summary>The autopilot's move for the coming frame alone, its finger put on the host's pointer, as a player's
    /// would be; for measurements that time the frame without it.</summary>
    public void Steer()
    {
        if (!steer) return;
        var finger = Pilot;
        finger.Drive();
        Host.SetPointer(finger.PointerHeld, finger.PointerPosition);
    }

    /// <summary>Lifts the autopilot's finger.</summary>
    public void Release()
    {
        if (!steer) return;
        Pilot.Release();
        Host.SetPointer(false, Pilot.PointerPosition);
    }

    /// <summary>Plays until the level ends either way; false if neither happened within the limit.</summary>
    public bool PlayLevel(double limitSeconds = 150)
    {
        int frames = (int)(limitSeconds / StepTime);
        for (int i = 0; i < frames; i++)
        {
            if (Completed || Failed)
            {
                Release();
                return true;
            }
            Step();
        }
        return false;
    }

    /// <summary>The bins of the level being run, in order, with what each counted: (checkpoint, counted, target).</summary>
    public List<(int point, int counted, int target)> Bins(SceneObject level)
    {
        var bins = new List<(int, int, int)>();
        foreach (var b in level.GetComponentsInChildren<BallCounter>(includeInactive: true))
        {
            // The label reads "counted / target".
            string shown = b.text1.Text;
            int counted = int.Parse(shown[..shown.IndexOf(' ')], CultureInfo.InvariantCulture);
            bins.Add((b.pointNo, counted, b.targetBall));
        }
        bins.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        return bins;
    }

    /// <summary>The template that the scene opened on (the level run by <see cref="PlayLevel"/>).</summary>
    public SceneObject FirstLevel { get; private set; } = null!;

    public void Dispose() => Host.Dispose();
}
