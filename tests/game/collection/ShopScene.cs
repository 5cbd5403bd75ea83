using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>
/// The runner's scene with the real runner rig wearing the animal costumes, and the real shop on a 720 × 1280 canvas
/// (one canvas unit a pixel). The shop panel starts hidden, as the menu keeps it; <see cref="Open"/> shows it.
/// </summary>
sealed class ShopScene : IDisposable
{
    readonly RunnerFixture scene;

    public ShopScene(int coins = 0)
    {
        scene = new RunnerFixture(RunnerFixture.Level(40));
        DataBase.SetCoins(coins);
        var engine = Engine;
        engine.Build(() =>
        {
            var canvas = engine.Create("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>(s => s.ReferenceResolution = UiStyle.ReferenceResolution);
            var figure = Runner.SceneObject;
            RunnerSkins.Attach(engine, Runner, figure.Find("Head")!);
            Torso = figure.Find("PlayerBody")!.GetComponent<MeshRenderer>()!;
            Shop = ShopUi.Build(new UiKit(engine), canvas, Runner, Torso, Ball.Material);
            return 0;
        });
        Host.Step();
    }

    public HeadlessHost Host => scene.Host;
    public Engine Engine => scene.Engine;
    public PlayerMove Runner => scene.Runner;
    public GameController Game => scene.Game;
    public ShopPanel Shop { get; private set; } = null!;
    public MeshRenderer Torso { get; private set; } = null!;
    public PlayerSelection Selection => Shop.Selection;
    public DragRect Pages => Selection.scrollRact;
    public RectTransform Content => Pages.GetComponent<ScrollView>()!.Content!;
    public PrefsStore Prefs => Engine.Prefs;
    public MemoryAnalytics Analytics => (MemoryAnalytics)Engine.Services.Analytics;
    public UiSystem Ui => Engine.UiSystem;

    /// <summary>Shows the panel as the menu does and lets its entrance finish.</summary>
    public void Open()
    {
        Shop.Root.SetActive(true);
        Host.StepSeconds(0.6);
    }

    /// <summary>Turns to a page with its tab and lets the glide finish.</summary>
    public void Turn(int page)
    {
        Selection.PageChange(page);
        Host.StepSeconds(1.5);
    }

    public CheckUnlock LookBadge(int n) => Selection.playerBtn[n - 1].GetComponent<CheckUnlock>()!;
    public CheckUnlock BallBadge(int n) => Selection.ballBtn[n - 1].GetComponent<CheckUnlock>()!;

    /// <summary>Taps the middle of a button's picture as a finger would: press for a frame, release the next.</summary>
    public void Tap(SceneObject button)
    {
        Ui.Refresh();
        var at = button.GetComponent<Button>()!.TargetImage!.ScreenRect.center;
        Host.SetPointer(true, at);
        Host.Step();
        Host.SetPointer(false, at);
        Host.Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in even steps over <paramref name="seconds"/>, and releases there.</summary>
    public void Drag(Vec2 from, Vec2 to, double seconds, int moves = 6)
    {
        double frame = Host.FrameTime;
        Host.SetPointer(true, from);
        Host.Step();
        for (int i = 1; i <= moves; i++)
        {
            Host.SetPointer(true, Vec2.Lerp(from, to, (float)i / moves));
            Host.StepOnce(seconds / moves);
        }
        Host.SetPointer(false, to);
        Host.StepOnce(frame);
    }

    /// <summary>The middle of the page view on screen.</summary>
    public Vec2 ViewCentre
    {
        get
        {
            Ui.Refresh();
            return Pages.GetComponent<RectTransform>()!.ScreenRect.center;
        }
    }

    public void Dispose() => scene.Dispose();
}
