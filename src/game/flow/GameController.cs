/*
 * Sets up the game scene from the stored level number and any colours left in Manager, then runs
 * play until the scene is reloaded. OnCreate builds the level behind the menu; Playgame leads to
 * StartGame, directly or by way of an interstitial, and StartGame sets isPlayable. From there
 * OnFrame handles pausing, the save-me ring and the next-level countdown, steered by flags that
 * the game-over, level-end and pause methods set. Values that must outlive a reload go through
 * DataBase or Manager.
 */
using System.Globalization;
using Quillop.Platform;

namespace Quillop;

/// <summary>Controller of play in the game scene: start-up, the per-frame loop and starting play.</summary>
/// <remarks>The end-of-level flows live in the other parts of this class.</remarks>
public sealed partial class GameController : Behaviour
{
    public static GameController instance = null!;

    public Template[] Levels = Array.Empty<Template>();
    public SceneObject gameOverPanel = null!, gameOverP1 = null!, gameOverP2 = null!;
    public SceneObject levelFinishPanel = null!, gameHud = null!, pausePanel = null!, pauseButton = null!, mainPanel = null!;
    public SceneObject buttonRestart = null!, btnHome = null!;
    public Image saveMeRing = null!;
    public Button saveMebutton = null!;
    public Text saveMeCounter = null!;
    public SceneObject noAddPanel = null!, noAddText = null!, noAddInter = null!;
    public Animator star = null!;
    public CanvasScaler canvas1 = null!;
    public SceneObject nextbutton = null!, counter = null!;
    public Text shocounter = null!;
    public SceneObject doublecoin = null!, wing = null!;
    public SceneObject[] pointImage = Array.Empty<SceneObject>();
    public MeshRenderer[] startPlatfrom = Array.Empty<MeshRenderer>();
    public Texture[] oceanTexture = Array.Empty<Texture>();
    public Text curLeveltext = null!, nextLevelText = null!, coinText = null!;
    public Text goLevelNo = null!, goLevelNo2 = null!, txtScoreGo = null!, txtScoreGo2 = null!;
    public Text finishLevelNo = null!, txtScore = null!;

    public SceneObject? currentLevel, destroyLevel;
    public Vec3 camStartPos = new(0, 8.5f, -9);
    public Vec3 camStartRotate = new(30, 0, 0);
    public int currentLevelNo;
    public int colorNo, nextLevelColor, oceneColor;
    public bool isGameCoti = true;
    public bool isSound, isVibrate;
    public bool isPlayable, isGameOver, isLevelFinish, isPaues, isSaveMeProcess;
    /// <summary>
    /// SaveMe takes one chance and LevelCompletedAfter restores both; at 0, GameOver makes no
    /// save-me offer.
    /// </summary>
    public int saveMechance = 2;
    public int levelScore, levelcoin;
    public float incounter = 4;
    public bool isTimerOn;
    /// <summary>
    /// Drawn by LoadNextLevel and stored as "LastLevel" on completion, so a reload beyond the
    /// template list spawns the same template the runner was already on.
    /// </summary>
    public int tempLevel;
    /// <summary>
    /// Each marks an interstitial shown in place of a button's action, and is cleared by the method
    /// that carries the action out: StartGame clears isStartGame, btnPauseClose clears isClosePas.
    /// </summary>
    public bool isLCompleteClick, isRestartClick, isHomeClick, isStartGame, isClosePas;
    public bool isWingClick;
    public bool isloadlevelnext;
    public bool isVibrateWait;
    public bool isStopAnimation;

    protected override void OnCreate()
    {
        instance = this;
        gameOverPanel.SetActive(false);
        levelFinishPanel.SetActive(false);
        noAddPanel.SetActive(false);
        noAddInter.SetActive(false);

        FitCanvasToScreen();

        // The order matters from here: seeding writes the level that SpawnStoredLevel reads, the
        // platform tint needs colorNo, and ShowLevelNumbers needs the currentLevelNo that
        // SpawnStoredLevel sets.
        DataBase.SeedFirstRun();
        ChooseColours();
        TintStartPlatform();
        SpawnStoredLevel();

        gameHud.SetActive(false);
        ShowLevelNumbers();
        coinText.Value = NumberLabel.Of(DataBase.GetCoins());
    }

    void ChooseColours()
    {
        var manager = Manager.instance;
        if (manager.isLastColor == 1)
        {
            colorNo = manager.colorNo;
            oceneColor = manager.oceneNo;
            // Used once, so a later scene draws new colours unless they are handed over again.
            manager.isLastColor = 0;
        }
        else
        {
            colorNo = Random.Range(0, ColorManager.PlatfromColor.Length);
            oceneColor = Random.Range(0, ColorManager.oceanColors.Length);
        }
        nextLevelColor = Random.Range(0, ColorManager.PlatfromColor.Length);
    }

    void TintStartPlatform()
    {
        var color = ColorManager.PlatfromColor[colorNo];
        foreach (var renderer in startPlatfrom) ColorManager.Tint(renderer.Material, color);
    }

    void SpawnStoredLevel()
    {
        int level = DataBase.GetCurrentLevel();
        // With 30 templates, level 30 gives index 29, while level 31 gives the stored "LastLevel".
        int index = TemplateIndex(level, Levels.Length, DataBase.GetLastLevel());
        // A "LastLevel" from a build with more templates, or none at all, is drawn again as level completion draws it.
        if (index < 0 || index >= Levels.Length) index = Random.Range(1, Levels.Length);
        currentLevel = Spawn(Levels[index], Transform.Position, Quat.identity);
        currentLevelNo = level;
    }

    /// <summary>Level L plays template L − 1; beyond the list, the stored "LastLevel" draw as a 0-based index.</summary>
    internal static int TemplateIndex(int level, int templateCount, int lastLevel) => level > templateCount ? lastLevel : level - 1;

    protected override void OnFrame()
    {
        RefitCanvasOnResize();
        PauseWhenWindowLeft();
        if (!GameServices.IsAndroid)
        {
            MainMenu.instance.isVibrate = false;
            isVibrate = false;
        }

        // The frame that finds the ring full skips the pause keys and countdown below;
        // isSaveMeProcess is false by then, so the next frame runs through.
        if (isGameOver && isSaveMeProcess && !StepSaveMeRing()) return;

        // Closing the panel this way calls btnPauseClose directly, so it resumes without the
        // interstitial that adswithpause may show.
        if ((Input.BackPressed || Input.Pressed(GameButtons.Pause)) && isPlayable && !isGameOver && !isLevelFinish)
        {
            if (!pausePanel.ActiveSelf) btnPause();
            else btnPauseClose();
        }

        shocounter.Value = CountdownText(incounter);
        // Scaled time, matching the scaled wait in waitathreesecond, which ends the countdown and
        // puts incounter back to 4.
        if (isTimerOn) incounter -= Time.DeltaTime;
    }

    /// <summary>One frame of the save-me ring; false once it is full, which ends this frame's loop.</summary>
    bool StepSaveMeRing()
    {
        if (saveMeRing.FillAmount >= 1f)
        {
            saveMebutton.Interactable = false;
            isSaveMeProcess = false;
            return false;
        }
        // The step is per frame, not per second: about 500 frames fill the ring, and restart and
        // home unlock after about 150. The label runs from 10 down to 0, showing 5 at half full.
        saveMeRing.FillAmount += 0.002f;
        saveMeCounter.Value = ((1f - saveMeRing.FillAmount) * 10f).ToString("0", CultureInfo.InvariantCulture);
        if (saveMeRing.FillAmount > 0.3f)
        {
            buttonRestart.GetComponent<Button>()!.Interactable = true;
            btnHome.GetComponent<Button>()!.Interactable = true;
        }
        return true;
    }

    static readonly string[] countdownTexts = Enumerable.Range(0, 10).Select(n => " " + n.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// " " and the countdown in whole seconds, halves to even; never "-0" when the last frame overshoots zero.
    /// The few texts a countdown shows are made once, since this runs every frame.
    /// </summary>
    internal static string CountdownText(float seconds)
    {
        // 2.5 gives " 2", 3.5 gives " 4" and -0.3 gives " 0".
        float whole = MathF.Round(seconds, MidpointRounding.ToEven);
        if (whole == 0f) whole = 0f;
        return whole is >= 0 and < 10 ? countdownTexts[(int)whole] : " " + whole.ToString(CultureInfo.InvariantCulture);
    }

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    void ShowLevelNumbers()
    {
        curLeveltext.Value = NumberLabel.Of(currentLevelNo);
        // Plus keeps the label at the largest int instead of wrapping to a negative level.
        nextLevelText.Value = NumberLabel.Of(DataBase.Plus(currentLevelNo, 1));
    }

    public void Playgame()
    {
        var ads = InterstitialAddShow.instance;
        if ((GameServices.IsReachable || ads.cont >= 1) && ads.IsLoaded())
        {
            ads.ShowInterstitial();
            // Play has not begun yet; StartGame is still to be called and clears this flag.
            isStartGame = true;
            noAddInter.SetActive(false);
        }
        else
        {
            StartGame();
        }
    }

    public void StartGame()
    {
        GameServices.LogEvent("Play_Button_Click");
        Engine.Runs.Started(DataBase.GetCurrentLevel());
        // After a restart, play begins without a button press, so no click is played.
        if (Manager.instance.setIsGameRestart == 0) btnSoundPlay();
        isPlayable = true;
        gameHud.SetActive(true);
        mainPanel.SetActive(false);
        isSaveMeProcess = false;
        PlayerMove.instance.Play();
        isStartGame = false;
        isPaues = false;
        noAddInter.SetActive(false);
    }

    /// <summary>Click feedback shared by this class's buttons.</summary>
    public void btnSoundPlay()
    {
        SoundManger.instance.PlaySound("BtnClick");
        if (isVibrate) GameServices.Haptic(HapticKind.Selection);
    }

    /// <summary>
    /// The float parameters keep the division from truncating: 1080 by 1920 gives 0.5625, under
    /// FitCanvasToScreen's 0.6 limit, and 1536 by 2048 gives 0.75, over it.
    /// </summary>
    public float GetAspectRatio(float width, float height) => width / height;

    protected override void OnApplicationQuit()
    {
        Manager.instance.isLastColor = 0;
        Manager.instance.setIsGameRestart = 0;
    }
}
