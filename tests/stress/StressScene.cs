using Quillop.Platform;

namespace Quillop.Tests.Stress;

/// <summary>
/// The real game scene in the headless host with a store that outlives the program: when the game quits, the player
/// starts it again on the same store, as on a phone.
/// </summary>
sealed class StressScene : IDisposable
{
    readonly MemoryPrefsBacking backing = new();
    readonly int seed;

    readonly Action<HeadlessHost>? configure;

    /// <summary><paramref name="configure"/> runs on every launch, before the first frame (for instance to script advert failures).</summary>
    public StressScene(int seed, Action<HeadlessHost>? configure = null)
    {
        this.seed = seed;
        this.configure = configure;
        Launch();
    }

    public HeadlessHost Host { get; private set; } = null!;
    public SettableNetworkReachability Network { get; } = new();
    public InputExerciser Exerciser { get; private set; } = null!;
    public int Launches { get; private set; }
    public Engine Engine => Host.Engine;
    public PrefsStore Prefs => Host.Engine.Prefs;

    /// <summary>One frame of random play; a game that quit is launched again first.</summary>
    public void Step()
    {
        if (Engine.QuitRequested)
        {
            Host.Dispose();
            Launch();
        }
        Exerciser.Step();
    }

    void Launch()
    {
        Host = new HeadlessHost(new EngineServices
        {
            Prefs = new PrefsStore(backing),
            Network = Network,
            Application = new RecordingApplication(),
        }, seed + 7919 * Launches);
        configure?.Invoke(Host);
        LevelData.isselectkey = false;
        GameScene.Register(Host.Engine);
        Host.Engine.StartScene(GameScene.Name);
        Exerciser = new InputExerciser(Host, seed + 104729 * Launches, Network);
        Launches++;
    }

    public void Dispose() => Host.Dispose();
}
