using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>
/// A headless scene with what the UI's operations reach: the manager, sounds, advert services, camera, runner and
/// controller with two empty levels, and the UI built over them. Offline unless asked, so no flow waits for an advert;
/// the privacy policy already agreed unless asked, so its panel does not cover the menu.
/// </summary>
sealed class GameUiScene : IDisposable
{
    public GameUiScene(int width = 720, int height = 1280, bool online = false, bool agreed = true)
    {
        Network = new SettableNetworkReachability { Reachability = online ? NetworkReachability.LocalNetwork : NetworkReachability.NotReachable };
        Host = new HeadlessHost(new EngineServices { Analytics = Analytics, Network = Network, Application = Application }, width: width, height: height);
        var engine = Host.Engine;
        if (agreed) engine.Prefs.SetInt("iAgree", 1);
        engine.Build(() =>
        {
            engine.Create("Manager").AddComponent<Manager>();
            var sounds = engine.Create("Sounds");
            var source = sounds.AddComponent<SoundSource>();
            sounds.AddComponent<SoundManger>(s =>
                s.checkPoint = s.levelFinish = s.levelFail = s.btnClick = s.powerUp = s.keycollect = s.bgMusic = source);
            engine.Create("Banner").AddComponent<BannerAddView>();
            engine.Create("Interstitial").AddComponent<InterstitialAddShow>();
            engine.Create("Rewarded Video").AddComponent<RewardAddShow>();
            var camera = CameraRig.Build(engine);
            Runner = RunnerRig.Build(engine, camera);
            Game = engine.Create("Game Controller").AddComponent<GameController>(g => g.Levels = new[] { EmptyLevel("Level 1"), EmptyLevel("Level 2") });
            Menu = GameUi.Build(engine, Game, Runner);
            ChestRoomUi.Build(engine, Game.canvas1.SceneObject, Runner);
            return 0;
        });
        Host.Step();
    }

    static Template EmptyLevel(string name) => new(name, e => e.Create(name));

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public MemoryAnalytics Analytics { get; } = new();
    public RecordingApplication Application { get; } = new();
    public SettableNetworkReachability Network { get; }
    public GameController Game { get; private set; } = null!;
    public PlayerMove Runner { get; private set; } = null!;
    public MainMenu Menu { get; private set; } = null!;
    public EventSystem Events => Engine.EventSystem;
    public UiSystem Ui => Engine.UiSystem;
    public SceneObject Canvas => Game.canvas1.SceneObject;

    /// <summary>The object of that name under <paramref name="under"/> (the canvas when null), searched depth first.</summary>
    public SceneObject Find(string name, SceneObject? under = null) =>
        Search(under ?? Canvas, name) ?? throw new InvalidOperationException($"No object named '{name}' under '{(under ?? Canvas).Name}'");

    static SceneObject? Search(SceneObject o, string name)
    {
        if (o.Name == name) return o;
        foreach (var child in o.Children)
            if (Search(child, name) is { } found) return found;
        return null;
    }

    /// <summary>Taps the middle of the button as a finger would: press for a frame, release the next.</summary>
    public void Tap(SceneObject button)
    {
        Ui.Refresh();
        var face = button.GetComponent<Button>()!.TargetImage!;
        var at = face.ScreenRect.center;
        Host.SetPointer(true, at);
        Host.Step();
        Host.SetPointer(false, at);
        Host.Step();
    }

    /// <summary>Lets the UI's entrances finish (they run on real time).</summary>
    public void Settle() => Host.StepSeconds(0.6);

    public void Dispose() => Host.Dispose();
}
