using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The demo: the level the player would play next plays itself, steered by an <see cref="Autopilot"/>, until any
/// tap, key or the back key returns to the menu, or a few seconds after the level ends either way. It plays on a copy
/// of the player's store and sends no analytics, so it pays no coins, takes no keys and leaves the player's records
/// as they were.
/// </summary>
/// <remarks>Create it before the game's objects: their creation reads the store, which must be the copy by then.</remarks>
public sealed class DemoRun : Behaviour
{
    /// <summary>How long the end of the level stays on screen before the menu comes back.</summary>
    public const float EndShownSeconds = 3f;

    static DemoRun? playing;

    float endShown;

    /// <summary>The demo that is playing in the running engine, if any.</summary>
    public static DemoRun? Playing => GameServices.IsLive(playing) ? playing : null;

    /// <summary>The copy of the player's store the demo plays on; never written back.</summary>
    public PrefsStore Store { get; private set; } = null!;

    protected override void OnCreate()
    {
        var copy = new MemoryPrefsBacking();
        copy.Save(Engine.Prefs.Values);
        Store = new PrefsStore(copy);
        playing = this;
    }

    protected override void OnDestroyed()
    {
        if (playing == this) playing = null;
    }

    /// <summary>
    /// The autopilot takes the runner, and the menu, starting after this, begins play at once and silently, as it does
    /// after a restart.
    /// </summary>
    protected override void OnStart()
    {
        var runner = PlayerMove.instance;
        runner.autopilot = runner.SceneObject.AddComponent<Autopilot>();
        Manager.instance.setIsGameRestart = 1;
    }

    /// <summary>After the game's own frame, so a back press that paused the run is undone by the return.</summary>
    protected override void OnLateFrame()
    {
        if (Input.PointerPressedThisFrame || Input.AnyKeyPressed || Input.BackPressed || Input.ButtonsPressed != GameButtons.None)
        {
            ReturnToMenu();
            return;
        }
        var game = GameController.instance;
        if (!game.isGameOver && !game.levelFinishPanel.ActiveSelf) return;
        endShown += Time.UnscaledDeltaTime;
        if (endShown >= EndShownSeconds) ReturnToMenu();
    }

    void ReturnToMenu()
    {
        Time.TimeScale = 1;
        Engine.LoadScene(GameScene.Name);
    }
}
