using Quillop.Platform;

namespace Quillop.Tests.Stress;

/// <summary>
/// Advert flows one after another on the real game scene while half the advert loads fail, the network flips every
/// second and one flow in four meets an ad network with nothing to serve: each flow is brought to its starting screen
/// by real play, started with a tap on its control, its advert closed at a random moment (a video before or after its
/// reward), and what it ended in read from the game.
/// </summary>
/// <remarks>
/// Play is steered only where a flow needs a checkpoint passed or failed: the bin reached opens or falls short, as a
/// bin that met or missed its target does, and the end of the level is met where the runner stands.
/// </remarks>
sealed class AdvertFlowRun : IDisposable
{
    public const string SaveMe = "save me", Wing = "wing", ChestKeys = "chest keys", DoubleCoins = "double coins", MenuCoins = "menu coins";
    public const string PlayGate = "play", NextGate = "next level", RestartGate = "restart", RestartFinishedGate = "restart a finished level";
    public const string HomeGate = "home", ResumeGate = "resume";

    public static readonly string[] Flows =
        { SaveMe, Wing, ChestKeys, DoubleCoins, MenuCoins, PlayGate, NextGate, RestartGate, RestartFinishedGate, HomeGate, ResumeGate };

    /// <summary>A video is closed within 8 seconds and an interstitial within 6; the rest is slack.</summary>
    const double AdvertSeconds = 12;
    /// <summary>The missing-video notice shows for 2 seconds.</summary>
    const double NoticeSeconds = 2.5;

    readonly int seed;
    readonly StressScene scene;
    readonly GameRandom random;
    readonly List<Button> buttons = new();
    readonly List<UiElement> scratch = new();

    int frame;
    int openBinsBelow, failBin;
    double closeAt = -1;
    bool closedAfterReward;
    bool lastAlternationShown;
    GameController? accountedGame;
    int accountedCoins, accountedScore, paidBeyondBalls;

    public AdvertFlowRun(int seed)
    {
        this.seed = seed;
        random = new GameRandom(seed * 31 + 5);
        scene = new StressScene(seed, host => host.Ads().FailLoadsAtRandom(0.5f, seed));
        // A player who plays has agreed to the privacy policy, whose panel would cover the menu.
        scene.Prefs.SetInt("iAgree", 1);
        Step();
    }

    public int Flow { get; private set; }
    public string FlowName { get; private set; } = "";

    Engine Engine => scene.Engine;
    AdsSdk Ads => scene.Host.Ads();
    static GameController Game => GameController.instance;
    static PlayerMove Runner => PlayerMove.instance;

    /// <summary>Brings the next flow, drawn at random, to its starting screen, runs it and reads how it ended.</summary>
    public AdvertFlowSight Next()
    {
        Flow++;
        FlowName = Flows[random.Range(0, Flows.Length)];
        // Now and then the ad network has nothing to serve for a whole flow: after a video was just used, none loads.
        Ads.Fill = random.Value >= 0.25f;
        return FlowName switch
        {
            SaveMe => Rewarded(OnGameOverOffer, () => Game.saveMebutton, VideoLoaded),
            Wing => Rewarded(OnWingOffer, () => Runner.adsbutton.GetComponent<Button>()!, VideoLoadedAndTried),
            ChestKeys => Rewarded(OnKeysSpent, () => Runner.buykeybutton.GetComponent<Button>()!, VideoLoadedAndTried),
            DoubleCoins => Rewarded(() => OnLevelFinished(keys: false), () => Control(Game.levelFinishPanel, "Double Coins Button"), VideoLoaded),
            MenuCoins => Rewarded(OnMenu, () => Control(Game.mainPanel, "Free Coins Button"), VideoLoaded),
            PlayGate => Gate(OnMenu, () => Control(Game.mainPanel, "Play Button"), InterstitialReady),
            NextGate => Gate(OnNextOffered, () => Game.nextbutton.GetComponent<Button>()!, null),
            RestartGate => RandomRestartScreen(),
            RestartFinishedGate => Gate(() => OnLevelFinished(keys: false), () => Control(Game.levelFinishPanel, "Restart Button"), null),
            HomeGate => RandomHomeScreen(),
            _ => Gate(OnPaused, () => Control(Game.pausePanel, "Resume Button"), null),
        };
    }

    AdvertFlowSight RandomRestartScreen() => random.Value < 0.5f
        ? Gate(OnPaused, () => Control(Game.pausePanel, "Restart Button"), null)
        : Gate(OnGameOverFinal, () => Control(Game.gameOverP2, "Try Again Button"), null);

    AdvertFlowSight RandomHomeScreen()
    {
        float roll = random.Value;
        if (roll < 0.34f) return Gate(OnPaused, () => Control(Game.pausePanel, "Home Button"), InterstitialReady);
        if (roll < 0.67f) return Gate(OnGameOverFinal, () => Control(Game.gameOverP2, "Home Button"), InterstitialReady);
        return Gate(() => OnLevelFinished(keys: false), () => Control(Game.levelFinishPanel, "Home Button"), InterstitialReady);
    }

    static bool VideoLoaded() => RewardAddShow.instance.IsLoaded();

    /// <summary>The wing and key flows try their video only online, unless the scene lets them try offline.</summary>
    static bool VideoLoadedAndTried() => VideoLoaded() && (GameServices.IsReachable || RewardAddShow.instance.showadcount == 1);

    static bool InterstitialReady() =>
        InterstitialAddShow.instance.IsLoaded() && (GameServices.IsReachable || InterstitialAddShow.instance.cont >= 1);

    /// <summary>A rewarded-video flow: the notice when no video is loaded, otherwise the video and its close.</summary>
    AdvertFlowSight Rewarded(Action reachStart, Func<Button> control, Func<bool> videoReady)
    {
        reachStart();
        var start = Begin();
        bool ready = false;
        Tap(control(), () => ready = videoReady());
        AdvertSeen seen;
        if (Ads.OverlayOpen)
        {
            StepUntil(() => !Ads.OverlayOpen, AdvertSeconds, "the video to close");
            seen = closedAfterReward ? AdvertSeen.Watched : AdvertSeen.ClosedEarly;
            Step(2);
        }
        else if (Game.noAddText.ActiveInHierarchy)
        {
            if (ready) throw Failure("a video was loaded, yet the missing-video notice showed");
            StepUntil(() => !Game.noAddText.ActiveInHierarchy, NoticeSeconds, "the missing-video notice to go");
            seen = AdvertSeen.NoVideo;
            Step();
        }
        else
        {
            throw Failure("the control showed neither a video nor the missing-video notice");
        }
        return End(start, seen);
    }

    /// <summary>An interstitial gate: the continuation at once, or after the interstitial closes.</summary>
    AdvertFlowSight Gate(Action reachStart, Func<Button> control, Func<bool>? mustShow)
    {
        reachStart();
        var start = Begin();
        bool must = false;
        Tap(control(), () => must = mustShow?.Invoke() ?? false);
        AdvertSeen seen;
        if (Ads.OverlayOpen)
        {
            StepUntil(() => !Ads.OverlayOpen, AdvertSeconds, "the interstitial to close");
            seen = AdvertSeen.Interstitial;
        }
        else
        {
            if (must) throw Failure("an interstitial was loaded and the gate open, yet none showed");
            seen = AdvertSeen.NoInterstitial;
        }
        if (FlowName is NextGate or RestartGate or RestartFinishedGate or ResumeGate)
        {
            bool shown = seen == AdvertSeen.Interstitial;
            if (shown && lastAlternationShown) throw Failure("next level, restart and resume showed interstitials twice in a row");
            lastAlternationShown = shown;
        }
        Step(2);
        return End(start, seen);
    }

    readonly record struct FlowStart(int SceneLoads, int Level, int LevelCoins, int Colour, int Ocean);

    FlowStart Begin()
    {
        paidBeyondBalls = 0;
        return new FlowStart(Engine.SceneLoads, Engine.Prefs.GetInt("CurrentLevel"), Game.levelcoin, Game.colorNo, Game.oceneColor);
    }

    AdvertFlowSight End(FlowStart start, AdvertSeen seen)
    {
        bool reloaded = Engine.SceneLoads > start.SceneLoads;
        string mark = reloaded ? ReloadMark(start) : Mark();
        StepUntil(Settled, 10, null);
        if (FlowName == MenuCoins) Step(70);
        return new AdvertFlowSight(seen, reloaded, Screen(), paidBeyondBalls, start.LevelCoins, Engine.Prefs.GetInt("CurrentLevel") - start.Level, mark);
    }

    /// <summary>The flow's own mark on the scene it ran in, read as soon as its advert part is over.</summary>
    string Mark()
    {
        string chances = Game.saveMechance == 2 ? "chance kept" : Game.saveMechance == 1 ? "chance used" : $"{Game.saveMechance} chances";
        return FlowName switch
        {
            SaveMe => chances,
            Wing => (Game.wing.ActiveSelf ? "wing shown, " : "no wing, ") + chances,
            ChestKeys => (AllRoomKeys() ? "3 room keys, " : RoomKeys() == 0 ? "keys spent, " : $"{RoomKeys()} room keys, ") + chances,
            DoubleCoins => (Game.doublecoin.ActiveSelf ? "button shown, " : "button gone, ") + chances,
            _ => "",
        };
    }

    /// <summary>What the reloaded scene was handed over: the colours, and for the chest room the keys still held.</summary>
    string ReloadMark(FlowStart start)
    {
        string colours = Game.colorNo == start.Colour && Game.oceneColor == start.Ocean ? "same colours" : "new colours";
        return FlowName == ChestKeys ? $"{colours}, {Engine.Prefs.GetInt("pluskey")} keys stored" : colours;
    }

    static int RoomKeys()
    {
        int n = 0;
        foreach (var key in Runner.keyshow)
            if (key.ActiveSelf) n++;
        return n;
    }

    static bool AllRoomKeys() => RoomKeys() == 3 && Runner.keyshowholder.ActiveSelf && !Runner.buykeybutton.ActiveSelf;

    static bool Moving() => Runner.isfrontMove && Runner.forwardSpeed > 0;

    bool Settled() => Screen() is "menu" or "play" or "level finished" or "chest room" or "game over offer" or "game over final" or "paused";

    /// <summary>The screen the game is on, as the player would name it.</summary>
    public string Screen()
    {
        var g = Game;
        string screen =
            Runner.cestroom.ActiveInHierarchy ? "chest room"
            : g.levelFinishPanel.ActiveInHierarchy ? "level finished"
            : g.gameOverPanel.ActiveInHierarchy ? (g.isSaveMeProcess ? "game over offer" : "game over final")
            : g.pausePanel.ActiveInHierarchy || g.isPaues ? "paused"
            : g.mainPanel.ActiveInHierarchy && !g.isPlayable ? "menu"
            : g.isPlayable && Moving() ? "play"
            : g.isPlayable ? "play with the runner stopped"
            : "nothing";
        return g.noAddPanel.ActiveInHierarchy ? screen + " behind the video backdrop" : screen;
    }

    // Starting screens. Each starts from a fresh scene: the game's own restart or home continuation, with no advert.

    void OnMenu()
    {
        int loads = Engine.SceneLoads;
        Game.BtnHomeAfter();
        StepUntil(() => Engine.SceneLoads > loads && Game.mainPanel.ActiveInHierarchy, 5, "the menu after a reload");
    }

    void OnPlay(int keys)
    {
        int loads = Engine.SceneLoads;
        openBinsBelow = 0;
        failBin = 0;
        // With every animal won the room no longer opens; a player picks an earlier one in the shop to meet it again.
        if (keys > 0 && Engine.Prefs.GetInt("stplayer") > 8) Engine.Prefs.SetInt("stplayer", random.Range(0, 9));
        Game.BtnRestartAfter();
        StepUntil(() => Engine.SceneLoads > loads && Game.isPlayable && Moving(), 5, "play after a reload");
        Runner.keycount = keys;
        Engine.Prefs.SetInt("pluskey", keys);
    }

    void OnPaused()
    {
        OnPlay(0);
        Tap(Control(Game.gameHud, "Pause Button"));
        StepUntil(() => Game.pausePanel.ActiveInHierarchy && !Game.isStopAnimation, 3, "the pause panel");
    }

    /// <summary>The first checkpoint opens, the second falls short: the save-me offer.</summary>
    void OnGameOverOffer()
    {
        OnPlay(0);
        openBinsBelow = 2;
        failBin = 2;
        StepUntil(() => Game.gameOverPanel.ActiveInHierarchy && Game.isSaveMeProcess, 90, "the save-me offer at the second checkpoint");
    }

    /// <summary>The first checkpoint falls short: game over without an offer.</summary>
    void OnGameOverFinal()
    {
        OnPlay(0);
        failBin = 1;
        StepUntil(() => Game.gameOverP2.ActiveInHierarchy, 60, "game over at the first checkpoint");
    }

    /// <summary>Past the first checkpoints, while the wing offer shows.</summary>
    void OnWingOffer()
    {
        OnPlay(0);
        openBinsBelow = int.MaxValue;
        StepUntil(() => Runner.adsbutton.ActiveInHierarchy, 120, "the wing offer after a checkpoint");
    }

    /// <summary>Past the first checkpoint, the runner meets the end of the level where it stands.</summary>
    void OnLevelFinished(bool keys)
    {
        OnPlay(keys ? 3 : 0);
        openBinsBelow = int.MaxValue;
        StepUntil(() => Runner.lastPoint >= 1 && Moving(), 60, "the first checkpoint passed");
        // Balls the level counted, paid by its bins; the finished panel shows them and double coins pays them again.
        Game.levelScore = random.Range(0, 60);
        Runner.keycount = keys ? 3 : 0;
        Step();
        Engine.Build(() =>
        {
            var marker = Engine.Create("LevelCompleted");
            marker.Transform.Position = Runner.Transform.Position;
            marker.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vec3(3, 3, 3); });
            return marker;
        });
        StepUntil(() => Game.levelFinishPanel.ActiveInHierarchy, 5, "the level-finished panel at the end of the level");
    }

    void OnNextOffered()
    {
        OnLevelFinished(keys: false);
        StepUntil(() => Game.nextbutton.ActiveInHierarchy, 6, "the next button after the countdown");
    }

    /// <summary>The chest room with its three keys spent on boxes: the key-video offer.</summary>
    void OnKeysSpent()
    {
        OnLevelFinished(keys: true);
        StepUntil(() => Runner.cestroom.ActiveInHierarchy, 2, "the chest room with three keys");
        for (int i = 0; i < 3; i++)
        {
            int box = random.Range(0, 9);
            while (!Runner.giftbutton[box].ActiveSelf) box = (box + 1) % 9;
            Tap(Runner.giftbutton[box].GetComponent<Button>()!);
        }
        StepUntil(() => Runner.buykeybutton.ActiveInHierarchy, 2, "the key-video offer once the keys were spent");
    }

    static Button Control(SceneObject root, string name) =>
        FindButton(root, name) ?? throw new InvalidOperationException($"no button '{name}' under '{root.Name}'");

    static Button? FindButton(SceneObject root, string name)
    {
        if (root.Name == name && root.GetComponent<Button>() is { } button) return button;
        foreach (var child in root.Children)
            if (FindButton(child, name) is { } found) return found;
        return null;
    }

    // Frames.

    /// <summary>Presses the control once it can be pressed and releases it the next frame; <paramref name="beforeRelease"/> reads the game just before.</summary>
    void Tap(Button control, Action? beforeRelease = null)
    {
        // Entrances slide and pop controls in: the finger goes where the control has come to rest.
        var at = new Vec2(-1, -1);
        int still = 0;
        StepUntil(() =>
        {
            var middle = ReachableButtons.Middle(control);
            still = Reachable(control) && (middle - at).sqrMagnitude < 0.25f ? still + 1 : 0;
            at = middle;
            return still >= 10;
        }, 6, $"'{control.SceneObject.Name}' to be reachable and at rest");
        scene.Host.SetPointer(true, at);
        Step();
        scene.Host.SetPointer(false, at);
        Step(beforeFrame: beforeRelease);
    }

    bool Reachable(Button control)
    {
        ReachableButtons.Collect(Engine, buttons, scratch);
        return buttons.Contains(control);
    }

    void StepUntil(Func<bool> condition, double seconds, string? what)
    {
        double waited = 0;
        while (!condition())
        {
            if (waited > seconds)
            {
                if (what is null) return;
                throw Failure($"waited {seconds} s for {what}");
            }
            Step();
            waited += scene.Host.FrameTime;
        }
    }

    void Step(int frames = 1, Action? beforeFrame = null)
    {
        for (int i = 0; i < frames; i++)
        {
            frame++;
            if (frame % 60 == 0)
                scene.Network.Reachability = scene.Network.Reachability == NetworkReachability.NotReachable
                    ? NetworkReachability.LocalNetwork
                    : NetworkReachability.NotReachable;
            SteerBins();
            CloseAdvertInTime();
            beforeFrame?.Invoke();
            string? fault;
            try
            {
                scene.Host.Step();
                fault = StoredValueFault();
            }
            catch (Exception e)
            {
                fault = e.ToString();
            }
            Account();
            if (fault is not null) throw Failure(fault);
        }
    }

    /// <summary>Why a stored value the flows touch is out of its range, or null.</summary>
    /// <remarks>What the flows pay is checked flow by flow, and every wait above has its limit.</remarks>
    string? StoredValueFault()
    {
        var prefs = Engine.Prefs;
        if (prefs.GetInt("Coins") < 0) return $"coins are {prefs.GetInt("Coins")}";
        if (prefs.GetInt("CurrentLevel") < 1) return $"\"CurrentLevel\" is {prefs.GetInt("CurrentLevel")}";
        if (prefs.GetInt("pluskey") is < 0 or > 3) return $"\"pluskey\" is {prefs.GetInt("pluskey")}";
        return null;
    }

    /// <summary>The bin the runner stopped at opens as if its target had been met, or falls short whatever it counts.</summary>
    void SteerBins()
    {
        var bin = Runner.ContiBallCounter;
        if (bin is null || !bin.isCounterStart) return;
        if (bin.pointNo == failBin) bin.targetBall = int.MaxValue;
        else if (bin.pointNo < openBinsBelow && !bin.checkPointAnimation.Enabled)
        {
            bin.targetBall = 0;
            bin.checkPointAnimation.Enabled = true;
            Runner.lastPoint = bin.pointNo;
        }
    }

    /// <summary>Half the videos are closed before their reward and half after; interstitials once they can be.</summary>
    void CloseAdvertInTime()
    {
        var overlay = Ads.Overlay;
        if (!overlay.IsOpen)
        {
            closeAt = -1;
            return;
        }
        if (closeAt < 0)
            closeAt = overlay.IsRewarded
                ? random.Value < 0.5f ? random.Range(0f, (float)AdOverlay.RewardSeconds - 0.2f) : random.Range((float)AdOverlay.RewardSeconds + 0.1f, (float)AdOverlay.RewardSeconds + 3)
                : random.Range((float)AdOverlay.InterstitialCloseDelay, (float)AdOverlay.InterstitialCloseDelay + 3);
        if (overlay.SecondsWatched < closeAt) return;
        closedAfterReward = overlay.RewardEarned;
        scene.Host.CloseAdvert();
    }

    /// <summary>Coins gained this frame beyond the balls that bins counted.</summary>
    void Account()
    {
        var game = Game;
        int coins = Engine.Prefs.GetInt("Coins");
        int counted = game == accountedGame ? Math.Max(0, game.levelScore - accountedScore) : game.levelScore;
        paidBeyondBalls += coins - accountedCoins - counted;
        accountedGame = game;
        accountedCoins = coins;
        accountedScore = game.levelScore;
    }

    /// <summary>A fault, with what replays it: the same seed runs the same flows frame for frame.</summary>
    Exception Failure(string fault) =>
        new Xunit.Sdk.XunitException($"seed {seed}, flow {Flow} ({FlowName}), frame {frame}: {fault}\n{PlayState.Describe(Engine)}");

    public void Dispose() => scene.Dispose();
}
