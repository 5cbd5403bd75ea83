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

    public GameFixture(int seed = 1, int width = 720, int height = 1280, Dictionary<string, int>? stored = null, bool android = false)
    {
        var backing = new MemoryPrefsBacking();
        if (stored is not null) backing.Save(stored);
        Application.Platform = android ? AppPlatform.Android : AppPlatform.Desktop;
        Host = new HeadlessHost(new EngineServices
        {
            Prefs = new PrefsStore(backing),
            Analytics = Analytics,
            Haptics = Haptics,
            Network = Network,
            Application = Application,
        }, seed, width, height);
        LevelData.isselectkey = false;
        GameScene.Register(Host.Engine);
        Host.Engine.StartScene(GameScene.Name);
    }

    public Engine Engine => Host.Engine;
    public PrefsStore Prefs => Host.Engine.Prefs;
    public GameController Game => GameController.instance;

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}
