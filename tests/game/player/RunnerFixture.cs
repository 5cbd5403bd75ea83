using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>
/// The game's scene reduced to what the runner meets: camera, ocean, start platform, the controller with stand-in
/// panels, the sound player, the real runner rig, and one level template. Every frame is one physics step.
/// </summary>
sealed class RunnerFixture : IDisposable
{
    SceneObject ui = null!;

    public RunnerFixture(Template[] levels, int seed = 3, int width = 720, int height = 1280, int? nativeWidth = null)
    {
        // This flag and MainMenu.instance are static and outlive a fixture, so each new one sets
        // them again. Tests in one xUnit collection do not run in parallel, which keeps two
        // fixtures from sharing them at the same time.
        LevelData.isselectkey = false;
        Host = new HeadlessHost(new EngineServices(), seed, width, height);
        // Without a nativeWidth the display counts as exactly as wide as the window; the steering
        // tests pass a larger one to model a window on a wider screen.
        Host.SetScreen(width, height, 320, nativeWidth ?? width);
        Host.FrameTime = 0.02;
        var engine = Host.Engine;
        MainMenu.instance = new MainMenu();
        engine.Build(() =>
        {
            Camera = CameraRig.Build(engine);
            Ocean.Build(engine, Texture("Water"));
            var platform = StartPlatform.Build(engine);
            ui = engine.Create("StandInUi");
            ui.SetActive(false);
            engine.Create("Manager").AddComponent<Manager>();
            Sounds();
            Game = Controller(engine, levels, platform);
            Runner = RunnerRig.Build(engine, Camera);
            FillRunnerUi(Runner);
            return 0;
        });
        // One frame passes before a test gets the scene. Sound is switched on after it, so the
        // flag holds whatever that frame did.
        Host.Step();
        Game.isSound = true;
    }

    public RunnerFixture(Template level, int seed = 3, int width = 720, int height = 1280, int? nativeWidth = null)
        : this(new[] { level }, seed, width, height, nativeWidth) { }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public Camera Camera { get; private set; } = null!;
    public GameController Game { get; private set; } = null!;
    public PlayerMove Runner { get; private set; } = null!;
    public RecordingAudioBackend Audio => Engine.AudioSystem.Recorder!;
    /// <summary>
    /// The cast relies on the default EngineServices supplying recording haptics; any other
    /// implementation would throw here.
    /// </summary>
    public RecordingHaptics Haptics => (RecordingHaptics)Engine.Services.Haptics;
    public Vec3 RunnerPosition => Runner.Transform.Position;

    /// <summary>Runs physics steps (one a frame) until the condition holds; false if it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, float seconds = 30) => Host.StepUntil(condition, (int)(seconds / 0.02f));

    /// <summary>
    /// Rounds to the nearest frame, so 2.9 s is 145 steps even if the float division lands just
    /// under a whole number. StepUntil cuts its limit down instead.
    /// </summary>
    public void StepSeconds(float seconds) => Host.Step((int)MathF.Round(seconds / 0.02f));

    public void Play() => Game.StartGame();

    /// <summary>
    /// Returns one entry per recorded play of the clip, so Count tells how often it sounded. The
    /// match is exact, including case.
    /// </summary>
    public List<string> Sounds(string name) => Audio.ClipNames().FindAll(n => n == name);

    /// <summary>A live object with a tagged or named trigger at a world point, as a level would hold it.</summary>
    public SceneObject Trigger(string name, string tag, Vec3 at, Vec3 size) =>
        Engine.Build(() =>
        {
            var o = Engine.Create(name);
            o.Tag = tag;
            o.Transform.Position = at;
            // The size is in the object's own units, and with no scale set here it equals the
            // world size. The box is centred on the object, so it reaches half of each size to
            // either side.
            o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = size; });
            return o;
        });

    /// <summary>
    /// The type needs its namespace here because this method has the same name and would hide it.
    /// </summary>
    public SceneObject Ball(Vec3 at) => Engine.Build(() => Quillop.Ball.Build(Engine, null, at));

    /// <summary>A level of plain road with the parts a level must have, for <paramref name="build"/> to add pieces to.</summary>
    public static Template Level(float length, Action<LevelBuilder>? build = null) => new("TestLevel", engine =>
    {
        // The keys stand 3 before the end, at 37 for a length of 40, so tests place their own
        // contacts well ahead of them. Pieces from the callback come last, on road that already
        // exists.
        var level = new LevelBuilder(engine, "TestLevel", length);
        RoadSection.Build(level, -12, length);
        LevelKeys.Build(level, (-2, length - 3), (0, length - 3), (2, length - 3));
        build?.Invoke(level);
        return level.Finish();
    });

    /// <summary>
    /// A Button is added only on request, for the references that the controller is given as
    /// buttons or that need one on the object.
    /// </summary>
    SceneObject Stand(string name, bool withButton = false)
    {
        var o = Engine.Create(name, ui);
        if (withButton) o.AddComponent<Button>();
        return o;
    }

    Text StandText(string name) => Engine.Create(name, ui).AddComponent<Text>();

    /// <summary>
    /// Names are numbered from 0 and the array order follows them, which tests rely on when they
    /// index icons. A null parent means the inactive ui root.
    /// </summary>
    SceneObject[] Stands(string name, int count, SceneObject? parent = null, bool active = true)
    {
        var list = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            list[i] = Engine.Create(name + i, parent ?? ui);
            list[i].SetActive(active);
        }
        return list;
    }

    static Texture Texture(string name) => new Texture(name, 2, 2).Fill((_, _) => Rgba.white);

    void Sounds()
    {
        var o = Engine.Create("SoundManger");
        // Each source gets a short silent clip. Its name is what the recorder reports, so these
        // strings must match the ones tests pass to Sounds(name).
        SoundSource Source(string clip) => o.AddComponent<SoundSource>(s => s.Clip = new AudioClip(clip, new float[441]));
        o.AddComponent<SoundManger>(m =>
        {
            m.checkPoint = Source("CheckPoint");
            m.levelFinish = Source("LevelFinish");
            m.levelFail = Source("LevelFail");
            m.btnClick = Source("BtnClick");
            m.powerUp = Source("PowerUp");
            m.keycollect = Source("keycollected");
            m.bgMusic = Source("Music");
        });
    }

    GameController Controller(Engine engine, Template[] levels, MeshRenderer[] platform)
    {
        var o = engine.Create("GameController");
        o.Transform.Position = new Vec3(0, 0, 2);
        var canvas = engine.Create("Canvas", ui);
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        // Made before the controller, because its Animator, not the object itself, is assigned
        // below.
        var starHolder = Stand("Star");
        return o.AddComponent<GameController>(g =>
        {
            // Building ahead draws from the second template on, so there are always two.
            g.Levels = levels.Length > 1 ? levels : new[] { levels[0], levels[0] };
            g.gameOverPanel = Stand("GameOverPanel");
            g.gameOverP1 = Stand("GameOverP1");
            g.gameOverP2 = Stand("GameOverP2");
            g.levelFinishPanel = Stand("LevelFinishPanel");
            g.gameHud = Stand("Hud");
            g.pausePanel = Stand("PausePanel");
            g.pauseButton = Stand("PauseButton");
            g.mainPanel = Stand("MainPanel");
            g.buttonRestart = Stand("Restart", withButton: true);
            g.btnHome = Stand("Home", withButton: true);
            g.saveMeRing = Engine.Create("SaveMeRing", ui).AddComponent<Image>();
            g.saveMebutton = Stand("SaveMe", withButton: true).GetComponent<Button>()!;
            g.saveMeCounter = StandText("SaveMeCounter");
            g.noAddPanel = Stand("NoAddPanel");
            g.noAddText = Stand("NoAddText");
            g.noAddInter = Stand("NoAddInter");
            g.star = starHolder.AddComponent<Animator>();
            g.canvas1 = scaler;
            g.nextbutton = Stand("Next");
            g.counter = Stand("Counter");
            g.shocounter = StandText("ShowCounter");
            g.doublecoin = Stand("DoubleCoin");
            g.wing = Stand("Wing");
            g.pointImage = Stands("Point", 3, active: false);
            g.startPlatfrom = platform;
            g.oceanTexture = new[] { Texture("O1"), Texture("O2"), Texture("O3"), Texture("O4"), Texture("O5") };
            g.curLeveltext = StandText("CurLevel");
            g.nextLevelText = StandText("NextLevel");
            g.coinText = StandText("Coins");
            g.goLevelNo = StandText("GoLevel");
            g.goLevelNo2 = StandText("GoLevel2");
            g.txtScoreGo = StandText("ScoreGo");
            g.txtScoreGo2 = StandText("ScoreGo2");
            g.finishLevelNo = StandText("FinishLevel");
            g.txtScore = StandText("Score");
        });
    }

    /// <summary>
    /// Runs after the rig is built, since it fills fields on the finished runner. Key icons and the
    /// wing offer begin hidden, so tests can tell that a contact or ContinueLevel turned them on.
    /// </summary>
    void FillRunnerUi(PlayerMove p)
    {
        p.keycttext = StandText("KeyCount");
        p.keyimg = Stands("KeyImage", 3, active: false);
        p.adsbutton = Stand("WingOffer");
        p.adsbutton.SetActive(false);
        ChestRoomStandIns.Fill(Engine, ui, p);
    }

    public void Dispose() => Host.Dispose();
}
