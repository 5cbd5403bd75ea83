using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>The real game scene in the headless host, with services a test can read and steer.</summary>
sealed class GameFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly MemoryAnalytics Analytics = new();
    public readonly RecordingHaptics Haptics = new();
    public readonly SettableNetworkReachability Network = new();
    public readonly RecordingApplication Application = new();

    /// <param name="backing">Where the store lives; in memory, holding <paramref name="stored"/>, by default.</param>
    /// <param name="faults">Where contained faults go; with one given the host contains them instead of rethrowing the first.</param>
    public GameFixture(int seed = 1, int width = 720, int height = 1280, Dictionary<string, int>? stored = null, bool android = false,
        IPrefsBacking? backing = null, IFaultLog? faults = null)
    {
        if (backing is null)
        {
            var memory = new MemoryPrefsBacking();
            if (stored is not null) memory.Save(stored);
            backing = memory;
        }
        Application.Platform = android ? AppPlatform.Android : AppPlatform.Desktop;
        Host = new HeadlessHost(new EngineServices
        {
            Prefs = new PrefsStore(backing),
            Analytics = Analytics,
            Haptics = Haptics,
            Network = Network,
            Application = Application,
            FaultLog = faults ?? new MemoryFaultLog(),
        }, seed, width, height, strict: faults is null);
        LevelData.isselectkey = false;
        SceneCatalog.Register(Host.Engine);
        Host.Engine.StartScene(GameScene.Name);
    }

    public Engine Engine => Host.Engine;
    public PrefsStore Prefs => Host.Engine.Prefs;
    public GameController Game => GameController.instance;

    public PlayerMove Runner => PlayerMove.instance;
    public AdsSdk Ads => Host.Engine.AdsSdk;

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(double seconds) => Host.StepSeconds(seconds);

    /// <summary>How many times the event was sent so far.</summary>
    public int Sent(string name) => Analytics.Names().Count(n => n == name);

    /// <summary>The current level's checkpoint bin with that number, made the runner's last checkpoint.</summary>
    public BallCounter ReachCheckpoint(int pointNo)
    {
        var bin = Game.currentLevel!.GetComponentsInChildren<BallCounter>(includeInactive: true).First(b => b.pointNo == pointNo);
        Runner.ContiBallCounter = bin;
        return bin;
    }

    /// <summary>Fails the run at that checkpoint, as its bin does when it falls short.</summary>
    public void FailAt(int pointNo)
    {
        ReachCheckpoint(pointNo);
        Game.isGameOver = true;
        Game.GameOver();
        Step();
    }

    public void Dispose() => Host.Dispose();
}
