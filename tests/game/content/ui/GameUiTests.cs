/*
 * Checks the built UI as a whole: its references, what it draws, what takes touches, what each
 * button does, whether screens fit, and how it moves. Each test builds its own GameUiScene, and
 * most call Show to reach a named screen through taps, back presses and game calls. Show returns
 * the object holding that screen's buttons, so a search stays within it. Screens build on one
 * another, such as pause on hud, so Show expects a fresh scene at the menu. FailAt, WidestValues
 * and IsUnder serve several tests.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class GameUiTests
{
    /// <summary>
    /// Check reads these by reflection with GetField, so each must name a public field; for a
    /// property GetField returns null and the test stops with an exception instead of listing the
    /// name.
    /// </summary>
    static readonly string[] ControllerReferences =
    {
        nameof(GameController.gameOverPanel), nameof(GameController.gameOverP1), nameof(GameController.gameOverP2),
        nameof(GameController.levelFinishPanel), nameof(GameController.gameHud), nameof(GameController.pausePanel),
        nameof(GameController.pauseButton), nameof(GameController.mainPanel), nameof(GameController.buttonRestart),
        nameof(GameController.btnHome), nameof(GameController.saveMeRing), nameof(GameController.saveMebutton),
        nameof(GameController.saveMeCounter), nameof(GameController.noAddPanel), nameof(GameController.noAddText),
        nameof(GameController.noAddInter), nameof(GameController.star), nameof(GameController.canvas1),
        nameof(GameController.nextbutton), nameof(GameController.counter), nameof(GameController.shocounter),
        nameof(GameController.doublecoin), nameof(GameController.pointImage), nameof(GameController.curLeveltext),
        nameof(GameController.nextLevelText), nameof(GameController.coinText), nameof(GameController.goLevelNo),
        nameof(GameController.goLevelNo2), nameof(GameController.txtScoreGo), nameof(GameController.txtScoreGo2),
        nameof(GameController.finishLevelNo), nameof(GameController.txtScore),
    };

    static readonly string[] RunnerReferences =
        { nameof(PlayerMove.keycttext), nameof(PlayerMove.keyimg), nameof(PlayerMove.keyanim), nameof(PlayerMove.adsbutton) };

    static readonly string[] MenuReferences =
    {
        nameof(MainMenu.shopPanel), nameof(MainMenu.mainPanel), nameof(MainMenu.coinBase), nameof(MainMenu.quitPanel),
        nameof(MainMenu.coinGetparticles), nameof(MainMenu.doublecoin), nameof(MainMenu.bannerViewPanel), nameof(MainMenu.btnSound),
        nameof(MainMenu.btnVibrate), nameof(MainMenu.btnMusic), nameof(MainMenu.PPPanel), nameof(MainMenu.settingPanel),
        nameof(MainMenu.InformationPanel), nameof(MainMenu.rateUsObject), nameof(MainMenu.btnQuitYes), nameof(MainMenu.quitLongMsg),
        nameof(MainMenu.rateUSStart), nameof(MainMenu.signmark), nameof(MainMenu.LockImage),
    };

    /// <summary>
    /// These fields hold sprites, which have no place under the canvas, so they are kept apart from
    /// MenuReferences and checked for being set and for being different from one another.
    /// </summary>
    static readonly string[] MenuPictures =
    {
        nameof(MainMenu.musicOn), nameof(MainMenu.musicOff), nameof(MainMenu.soundOn), nameof(MainMenu.soundOff), nameof(MainMenu.vibrateOn),
        nameof(MainMenu.vibrateOff), nameof(MainMenu.musicOnPress), nameof(MainMenu.musicOffPress), nameof(MainMenu.soundOnPress),
        nameof(MainMenu.soundOffPress), nameof(MainMenu.vibrateOnPress), nameof(MainMenu.vibrateOffPress),
    };

    [Fact]
    public void EveryUiReferenceIsFilledWithAPartOfTheCanvas()
    {
        using var scene = new GameUiScene();
        // Collects the bad names instead of stopping at the first, so one run reports every
        // unfilled reference.
        var wrong = new List<string>();
        Check(scene.Game, ControllerReferences);
        Check(scene.Runner, RunnerReferences);
        Check(scene.Menu, MenuReferences);
        Assert.Empty(wrong);

        // Being filled is not enough for arrays: the same object placed in two slots would pass
        // Check, so the distinct objects are counted too.
        Assert.Equal(4, scene.Game.pointImage.Distinct().Count());
        Assert.Equal(3, scene.Runner.keyimg.Distinct().Count());
        Assert.Equal(new Vec2(720, 1280), scene.Game.canvas1.ReferenceResolution);
        // The controller and the menu each keep their own reference to these panels; both must
        // point at the same object, or one would show a panel that the other never hides.
        Assert.Same(scene.Game.mainPanel, scene.Menu.mainPanel);
        Assert.Same(scene.Game.doublecoin, scene.Menu.doublecoin);
        Assert.All(new[] { scene.Game.buttonRestart, scene.Game.btnHome }, o => Assert.NotNull(o.GetComponent<Button>()));
        // Looks for the states GOStar1 to GOStar4 by name, because a state is found by its string
        // and a misspelt one would not be caught by the compiler.
        for (int n = 1; n <= 4; n++) Assert.True(scene.Game.star.HasState("GOStar" + n));
        Assert.Equal(ImageType.Filled, scene.Game.saveMeRing.Type);

        var menu = scene.Menu;
        var pictures = MenuPictures.Select(name => (Sprite?)typeof(MainMenu).GetField(name)!.GetValue(menu)).ToArray();
        Assert.All(pictures, Assert.NotNull);
        // A picture used twice, say for both on and off, would leave the toggle looking the same
        // in two states.
        Assert.Equal(pictures.Length, pictures.Distinct().Count());
        Assert.NotSame(menu.fillStar, menu.unFillStar);
        Assert.Equal(5, menu.rateUSStart.Distinct().Count());
        Assert.All(menu.rateUSStart, star => Assert.NotNull(star.GetComponent<Image>()));
        foreach (var toggle in new[] { menu.btnSound, menu.btnMusic, menu.btnVibrate })
        {
            var button = toggle.GetComponent<Button>()!;
            Assert.Equal(ButtonTransition.SpriteSwap, button.Transition);
            // The swap of sprites acts on the button's target image, so that must be the very
            // image the menu holds.
            Assert.Same(toggle, button.TargetImage);
        }
        Assert.True(menu.settingPanel.GetComponent<Animator>()!.HasState("SettingBtn"));
        Assert.True(menu.settingPanel.GetComponent<Animator>()!.HasState("SettingBtnReturn"));
        Assert.True(menu.InformationPanel.GetComponent<Animator>()!.HasState("Information"));
        Assert.True(menu.InformationPanel.GetComponent<Animator>()!.HasState("InformationReturn"));
        Assert.NotNull(menu.btnQuitYes.GetComponent<Button>());
        Assert.NotNull(menu.bannerViewPanel.GetComponent<RectTransform>());

        // Turns a field's value into scene objects, whether it holds one object, an array or a
        // component, and notes the name unless they all lie under the canvas.
        void Check(object owner, string[] names)
        {
            foreach (var name in names)
            {
                object? value = owner.GetType().GetField(name)!.GetValue(owner);
                // A null value, like any other kind of value, falls to the last case and gives an
                // empty array, which the test below counts as wrong; so does an array with no
                // elements.
                SceneObject?[] objects = value switch
                {
                    SceneObject o => new[] { o },
                    SceneObject[] many => many,
                    Component c => new[] { c.SceneObject },
                    _ => Array.Empty<SceneObject>(),
                };
                if (objects.Length == 0 || objects.Any(o => o is null || !IsUnder(o, scene.Canvas))) wrong.Add(owner.GetType().Name + "." + name);
            }
        }
    }

    [Fact]
    public void AtStartOnlyTheMainPanelAndTheCoinsAreOnScreen()
    {
        using var scene = new GameUiScene();
        // The scene has already run one frame in its constructor, so the draw list describes the
        // menu as a player first sees it.
        var drawn = scene.Ui.DrawList;
        Assert.NotEmpty(drawn);
        Assert.All(drawn, e => Assert.True(IsUnder(e.SceneObject, scene.Game.mainPanel) || IsUnder(e.SceneObject, scene.Menu.coinBase), e.SceneObject.Name));
        Assert.False(scene.Game.pausePanel.ActiveSelf);
        Assert.All(scene.Runner.keyimg, k => Assert.False(k.ActiveSelf));
        Assert.All(scene.Game.pointImage, p => Assert.False(p.ActiveSelf));
    }

    /// <summary>
    /// The sizes cover three shapes: 720 by 1280 and 540 by 960 share a ratio of 0.5625, 1080 by
    /// 2400 is narrower at 0.45, and 1280 by 1400 is nearly square at 0.91.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    [InlineData(1280, 1400)]
    public void InPlayOnlyThePauseAndWingButtonsTakeTouches(int width, int height)
    {
        using var scene = new GameUiScene(width, height);
        scene.Tap(scene.Find("Play Button"));
        Assert.True(scene.Game.isPlayable);
        // The wing offer, a checkpoint mark and a key are switched on by hand, so that they are
        // present when the screen is probed: the first may take touches, the other two may not.
        scene.Runner.adsbutton.SetActive(true);
        scene.Game.pointImage[0].SetActive(true);
        scene.Runner.keyimg[0].SetActive(true);
        scene.Settle();

        var hits = new List<UiElement>();
        // This spot must be free even of the two permitted buttons, since a touch caught here
        // would not reach the game.
        scene.Events.RaycastAll(new Vec2(width / 2f, height * 0.3f), hits);
        Assert.Empty(hits);
        // Probes a grid of about 36 by 64 points, 20 pixels apart at 720 by 1280, beginning 2
        // pixels in from the edges. A control smaller than the spacing could fall between the
        // points.
        for (float x = 2; x < width; x += width / 36f)
            for (float y = 2; y < height; y += height / 64f)
            {
                scene.Events.RaycastAll(new Vec2(x, y), hits);
                foreach (var hit in hits)
                    Assert.True(IsUnder(hit.SceneObject, scene.Game.pauseButton) || IsUnder(hit.SceneObject, scene.Runner.adsbutton),
                        $"{hit.SceneObject.Name} under {hit.SceneObject.Parent?.Name} takes touches at ({x}, {y})");
            }
    }

    /// <summary>
    /// Each row gives a screen for Show, the name of a button on it, and a key that picks the
    /// expected outcome in the switch below. Several buttons may share a key when they must do the
    /// same thing.
    /// </summary>
    [Theory]
    [InlineData("menu", "Play Button", "play")]
    [InlineData("menu", "Free Coins Button", "coin reward")]
    [InlineData("hud", "Pause Button", "pause")]
    [InlineData("hud", "Wing Offer", "wing offer")]
    [InlineData("pause", "Resume Button", "resume")]
    [InlineData("pause", "Restart Button", "restart")]
    [InlineData("pause", "Home Button", "home")]
    [InlineData("game over with offer", "Save Me Button", "save me")]
    [InlineData("game over with offer", "Restart Button", "restart")]
    [InlineData("game over with offer", "Home Button", "home")]
    [InlineData("game over", "Try Again Button", "restart")]
    [InlineData("game over", "Home Button", "home")]
    [InlineData("level finished", "Double Coins Button", "double coins")]
    [InlineData("level finished", "Restart Button", "restart finished level")]
    [InlineData("level finished", "Home Button", "home")]
    [InlineData("level finished, counted down", "Next Button", "next")]
    [InlineData("menu", "Settings Button", "settings")]
    [InlineData("menu", "Shop Button", "shop")]
    [InlineData("shop", "Close Button", "close shop")]
    [InlineData("menu", "Like Button", "like")]
    [InlineData("menu", "Share Button", "share")]
    [InlineData("menu", "More Apps Button", "more apps")]
    [InlineData("menu", "Privacy Policy Button", "privacy policy")]
    [InlineData("menu", "Information Button", "information")]
    [InlineData("menu", "Demo Button", "demo")]
    [InlineData("settings", "Sound Button", "sound")]
    [InlineData("settings", "Music Button", "music")]
    [InlineData("settings", "Vibration Button", "vibration")]
    [InlineData("information", "Close Button", "close information")]
    [InlineData("information", "Got It Button", "close information")]
    [InlineData("quit", "Star 4", "rate")]
    [InlineData("quit", "Yes Button", "nothing before a star")]
    [InlineData("quit", "No Button", "stay")]
    [InlineData("quit, rated", "Yes Button", "quit")]
    [InlineData("consent", "Agree Button", "agree")]
    [InlineData("consent", "Read Policy Button", "privacy policy")]
    public void ATappedButtonRunsItsOperation(string screen, string button, string operation)
    {
        using var scene = new GameUiScene();
        var shown = Show(scene, screen);
        // Show reaches most screens by tapping, which logs events of its own; clearing them leaves
        // only what the tested button causes.
        scene.Analytics.Clear();
        // Read after Show, because finishing a level on the way already moves the stored level on.
        int levelBefore = DataBase.GetCurrentLevel();

        // The search is limited to the shown screen because names such as Home Button and Close
        // Button occur on more than one.
        scene.Tap(scene.Find(button, shown));

        var manager = Manager.instance;
        var menu = scene.Menu;
        var events = scene.Analytics.Names();
        switch (operation)
        {
            case "play":
                Assert.True(scene.Game.isPlayable);
                Assert.Contains("Play_Button_Click", events);
                break;
            case "coin reward": Assert.Contains("Rewared_Coin_Button_Click", events); break;
            case "pause":
                Assert.True(scene.Game.isPaues);
                Assert.True(scene.Game.pausePanel.ActiveSelf);
                break;
            case "wing offer":
                // Offline the offer says no video is available and holds the runner for the message.
                Assert.True(scene.Game.noAddText.ActiveInHierarchy);
                Assert.Equal(0, scene.Runner.forwardSpeed);
                break;
            case "resume":
                Assert.False(scene.Game.isPaues);
                Assert.Contains("Game_Resume_Click", events);
                break;
            case "restart":
                Assert.Equal(1, manager.setIsGameRestart);
                Assert.Equal(levelBefore, DataBase.GetCurrentLevel());
                break;
            case "restart finished level":
                Assert.Equal(1, manager.setIsGameRestart);
                // Finishing had already advanced the level, so replaying it must step back by one:
                // with 2 stored after the finish, 1 is expected. A restart after a failure leaves
                // the number alone.
                Assert.Equal(levelBefore - 1, DataBase.GetCurrentLevel());
                break;
            case "home":
                Assert.Equal(1, manager.isLastColor);
                // Restart and home differ in this flag: 1 asks for play to begin again, while home
                // must leave it 0.
                Assert.Equal(0, manager.setIsGameRestart);
                break;
            case "save me": Assert.Contains("Save_Me_button_Click", events); break;
            case "double coins":
                // Either event passes, since both show that the button reached the reward flow,
                // whether or not a video was ready.
                Assert.True(events.Contains("Rewared_Coin_Video_Show") || events.Contains("Rewared_Coin_Video_Ads_Not_Loaded_Redirect"));
                break;
            case "next":
                Assert.Contains("Next_Level_Click", events);
                Assert.False(scene.Game.levelFinishPanel.ActiveSelf);
                break;
            case "settings":
                Assert.True(menu.isSetting);
                Assert.True(menu.settingPanel.ActiveSelf);
                break;
            case "shop":
                Assert.True(menu.shopPanel.ActiveSelf);
                Assert.Contains("Shop_Open_Button_Click", events);
                break;
            case "close shop":
                Assert.False(menu.shopPanel.ActiveSelf);
                Assert.True(menu.mainPanel.ActiveSelf);
                Assert.Contains("Shop_Close_Button_Click", events);
                break;
            case "like": Assert.Equal([manager.strLike], scene.Application.OpenedLinks); break;
            case "share": Assert.Contains("Share_Button_Click", events); break;
            case "more apps": Assert.Equal([manager.strMoreApp], scene.Application.OpenedLinks); break;
            case "privacy policy": Assert.Equal([manager.strPrivacyPolicy], scene.Application.OpenedLinks); break;
            case "information": Assert.True(menu.isInformation); break;
            case "demo":
                // The demo button must leave no event behind and must not stop or slow the game's
                // clock.
                Assert.Empty(events);
                Assert.Equal(1, scene.Engine.Time.TimeScale);
                break;
            case "sound": Assert.Equal(1, scene.Engine.Prefs.GetInt("SoundOn")); break;
            case "music": Assert.Equal(1, scene.Engine.Prefs.GetInt("MusicOn")); break;
            case "vibration": Assert.Equal(1, scene.Engine.Prefs.GetInt("VibrateOn")); break;
            case "close information": Assert.False(menu.isInformation); break;
            case "rate":
                Assert.True(menu.isPlayStore);
                // Choosing a star is also what unlocks Yes, so both effects are checked together.
                Assert.True(menu.btnQuitYes.GetComponent<Button>()!.Interactable);
                break;
            case "nothing before a star":
                // The tap lands on a button that is visible but not yet able to act, so the proof
                // is that nothing was logged and no quit was asked for.
                Assert.Empty(events);
                Assert.Equal(0, scene.Application.QuitRequests);
                break;
            case "stay":
                Assert.False(menu.quitPanel.ActiveSelf);
                Assert.False(menu.isQuit);
                break;
            case "quit": Assert.Equal(1, scene.Application.QuitRequests); break;
            case "agree":
                Assert.False(menu.PPPanel.ActiveSelf);
                Assert.Equal(1, scene.Engine.Prefs.GetInt("iAgree"));
                break;
            // An unknown key fails the test, so a mistyped row cannot pass without checking
            // anything.
            default: throw new ArgumentException(operation);
        }
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    [InlineData(1280, 1400)]
    public void EveryScreenFitsAndItsTextFitsItsBoxes(int width, int height)
    {
        foreach (var screen in new[] { "menu", "hud", "pause", "game over with offer", "game over", "level finished", "level finished, counted down", "no video",
                     "settings", "information", "quit", "quit, rated", "consent" })
        {
            // A new scene for each screen, because Show starts out from the menu and cannot go
            // from one screen straight to another.
            using var scene = new GameUiScene(width, height);
            Show(scene, screen);
            // The wide values go in after Show, and only a layout refresh follows. A full step
            // would let the game's own code run and perhaps write its short values back.
            WidestValues(scene);
            scene.Ui.Refresh();
            var screenRect = new Rect(0, 0, width, height);
            var measurer = scene.Ui.TextMeasurer;
            foreach (var e in scene.Ui.DrawList)
            {
                var r = e.ScreenRect;
                string what = $"{screen}: {e.SceneObject.Name} under {e.SceneObject.Parent?.Name}";
                // Half a pixel of slack absorbs rounding. The shadow exemption applies to the
                // whole bounds check, because && binds tighter than ||.
                Assert.True(r.xMin >= -0.5f && r.yMin >= -0.5f && r.xMax <= width + 0.5f && r.yMax <= height + 0.5f || IsShadow(e), $"{what} leaves the screen: {r} of {screenRect}");
                if (e is not Text text) continue;
                float lineHeight = measurer.LineHeight(text.PixelFontSize) * text.LineSpacing;
                // Wrapped text can grow past its box downwards: two lines of 40 pixels at spacing
                // 1 need 80, so a box 79 high fails and one 79.5 high just passes.
                Assert.True(text.Lines.Count * lineHeight <= r.height + 0.5f, $"{what}: {text.Lines.Count} lines of '{text.Value}' are taller than {r.height}");
                foreach (var line in text.Lines) Assert.True(line.Width <= r.width + 0.5f, $"{what}: '{line.Text}' is {line.Width} wide in {r.width}");
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheGameOverStarsLightOnePerCheckpointPassed(int failedAt)
    {
        using var scene = new GameUiScene();
        // Failing at 4 first lights three stars, so the second failure also proves that stars from
        // an earlier one go dark again instead of staying lit.
        FailAt(scene, 4);
        FailAt(scene, failedAt);
        var lit = Enumerable.Range(1, 4).Select(i => scene.Find("Star " + i).GetComponent<RectTransform>()!.Scale.x).ToArray();
        // A star's scale tells whether it is lit, 1 for lit and 0 for not. Failing at checkpoint 3
        // means two were passed, which gives 1, 1, 0, 0; failing at 1 gives none.
        Assert.Equal(Enumerable.Range(1, 4).Select(i => i < failedAt ? 1f : 0f), lit);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void APickedUpKeyFliesIntoItsOwnSlot(int slot)
    {
        using var scene = new GameUiScene();
        Show(scene, "hud");
        var pickup = scene.Runner.keyanim[slot];
        pickup.SetActive(true);
        scene.Settle();
        // Measured after Settle, when the flight is over, so this is where the key lands and not
        // where it sets out.
        var flown = scene.Find("Key", pickup).GetComponent<Image>()!.ScreenRect;
        var target = scene.Runner.keyimg[slot].GetComponent<Image>()!.ScreenRect;
        Assert.True(Vec2.Distance(flown.center, target.center) < 1, $"the key lands at {flown.center}, its slot is at {target.center}");
        Assert.Equal(target.width, flown.width, 0.5f);
        // The flying key must have faded out by the end, or it would stay drawn over the slot it
        // landed in.
        Assert.Equal(0, pickup.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void TheNoVideoMessageCoversAPanelBuiltAfterIt()
    {
        using var scene = new GameUiScene();
        Show(scene, "hud");
        // The chest room is built after the rest of the UI, so by build order alone it would lie
        // over the message.
        scene.Runner.cestroom.SetActive(true);
        scene.Settle();
        scene.Game.noAddPanel.SetActive(true);
        scene.Game.noAddText.SetActive(true);
        var hits = new List<UiElement>();
        scene.Events.RaycastAll(new Vec2(360, 640), hits);
        // The first hit is the topmost element; it must belong to the message for its touches not
        // to go to the chest room beneath.
        Assert.True(IsUnder(hits[0].SceneObject, scene.Game.noAddPanel), $"{hits[0].SceneObject.Name} is on top");
    }

    [Fact]
    public void ThePausePanelComesInWhileTheGameStandsStill()
    {
        using var scene = new GameUiScene();
        Show(scene, "hud");
        scene.Tap(scene.Game.pauseButton);
        // Game time stands still from here on, so an entrance driven by it would never finish; the
        // panel has to move on real time.
        Assert.Equal(0, scene.Engine.Time.TimeScale);
        var group = scene.Game.pausePanel.GetComponent<CanvasGroup>()!;
        // Checked straight after the tap: a panel that appeared at once would already be opaque,
        // and the later check for 1 would prove nothing about movement.
        Assert.True(group.Alpha < 0.5f);
        scene.Settle();
        Assert.Equal(1, group.Alpha);
        Assert.Equal(Vec2.one, scene.Find("Card", scene.Game.pausePanel).GetComponent<RectTransform>()!.Scale);
    }

    [Fact]
    public void TheCoinCountPunchesWhenItChangesAndNotWhenRewrittenTheSame()
    {
        using var scene = new GameUiScene();
        var coins = scene.Game.coinText;
        var rect = coins.RectTransform;
        // Repeats the write over twenty frames, since a punch set off by each assignment, and not
        // by a changed value, would show in the scale.
        for (int i = 0; i < 20; i++)
        {
            // An equal text made afresh, as the game's number labels are.
            coins.Value = new string('0', 1);
            scene.Host.Step();
            Assert.Equal(Vec2.one, rect.Scale);
        }
        coins.Value = "5";
        // The punch builds up over frames, so it is given two before the scale is read; Settle
        // then lets it return to exactly one.
        scene.Host.Step(2);
        Assert.True(rect.Scale.x > 1.1f);
        scene.Settle();
        Assert.Equal(Vec2.one, rect.Scale);
    }

    [Fact]
    public void ARateUsStarPunchesWhenItIsFilledAndNotWhenItKeepsItsSprite()
    {
        using var scene = new GameUiScene();
        Show(scene, "quit");
        var stars = scene.Menu.rateUSStart.Select(s => s.GetComponent<RectTransform>()!).ToArray();
        scene.Tap(scene.Find("Star 2", scene.Menu.quitPanel));
        scene.Host.Step(2);
        // Compares in both directions: stars 1 and 2 must have grown, and stars 3 to 5 must not
        // have.
        for (int i = 0; i < stars.Length; i++) Assert.Equal(i < 2, stars[i].Scale.x > 1.1f);
        scene.Settle();
        // Star 2 again: the first two keep their filled sprite and stay still.
        scene.Tap(scene.Find("Star 2", scene.Menu.quitPanel));
        // The same two frames as after the first tap, when a punch was visible, so a scale of one
        // here means that none began.
        scene.Host.Step(2);
        Assert.All(stars, s => Assert.Equal(Vec2.one, s.Scale));
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("hud")]
    [InlineData("level finished")]
    [InlineData("settings")]
    [InlineData("quit")]
    public void TheUiMovesWithoutAllocatingInSteadyFrames(string screen)
    {
        using var scene = new GameUiScene();
        Show(scene, screen);
        // The controller rebuilds its countdown text every frame; this measures the UI's own motion alone.
        scene.Game.Enabled = false;
        // Lets entrances end and first-use work such as compiling and filling caches happen before
        // counting starts.
        scene.Host.Step(60);
        // This counter covers the calling thread alone and counts what was allocated, whether or
        // not it has been collected since, so a collection during the run does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.Step(120);
        // Exactly zero over 120 frames: even one small object in a single frame fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Brings the UI to a screen the way play does, and returns the object that holds that screen's buttons.</summary>
    static SceneObject Show(GameUiScene scene, string screen)
    {
        var game = scene.Game;
        switch (screen)
        {
            case "menu":
                return game.mainPanel;
            case "hud":
                // Play is started with a real tap, so the screens built on this one inherit a game
                // that is truly running.
                scene.Tap(scene.Find("Play Button"));
                // The wing offer is forced on so that its button can be found and tapped, whatever
                // the game would decide for itself.
                scene.Runner.adsbutton.SetActive(true);
                scene.Settle();
                return game.gameHud;
            case "pause":
                Show(scene, "hud");
                scene.Tap(game.pauseButton);
                // Pause and resume are locked for 0.7 s after pausing.
                scene.Host.StepSeconds(0.8);
                return game.pausePanel;
            case "game over with offer":
                Show(scene, "hud");
                // The checkpoint decides which panel appears: failing at 3 brings the one with the
                // save me offer, while failing at 1, as in the next case, brings the plain one.
                FailAt(scene, 3);
                // Restart and home unlock once the ring is 0.3 full.
                scene.Host.Step(160);
                return game.gameOverP1;
            case "game over":
                Show(scene, "hud");
                FailAt(scene, 1);
                return game.gameOverP2;
            case "level finished":
                Show(scene, "hud");
                // Calls the completion directly, since the scene's levels are empty and the runner
                // has no finish to reach.
                game.LevelCompletedAfter();
                scene.Settle();
                return game.levelFinishPanel;
            case "level finished, counted down":
                Show(scene, "level finished");
                // The next button belongs to the state after the countdown, so this waits for it
                // to run out.
                scene.Host.StepSeconds(4.2);
                return game.levelFinishPanel;
            case "no video":
                Show(scene, "hud");
                // The scene is offline by default, so asking for the wing video leads to the
                // message that none is available.
                scene.Tap(scene.Runner.adsbutton);
                scene.Settle();
                return game.noAddPanel;
            case "shop":
                scene.Tap(scene.Find("Shop Button"));
                scene.Settle();
                return scene.Menu.shopPanel;
            case "settings":
                scene.Tap(scene.Find("Settings Button"));
                scene.Settle();
                return scene.Menu.settingPanel;
            case "information":
                scene.Tap(scene.Find("Information Button"));
                scene.Settle();
                return scene.Menu.InformationPanel;
            case "quit":
                // The quit panel has no button that opens it; it answers the back key, which is
                // handled in the step that follows.
                scene.Host.PressBack();
                scene.Host.Step();
                scene.Settle();
                return scene.Menu.quitPanel;
            case "quit, rated":
                // A good rating and Yes open the store and hide the panel; the next back press only clears it, the one after shows it again.
                Show(scene, "quit");
                scene.Tap(scene.Find("Star 5", scene.Menu.quitPanel));
                scene.Tap(scene.Find("Yes Button", scene.Menu.quitPanel));
                for (int i = 0; i < 2; i++)
                {
                    scene.Host.PressBack();
                    scene.Host.Step();
                }
                scene.Settle();
                return scene.Menu.quitPanel;
            case "consent":
                // As the menu does at creation before the player has agreed.
                scene.Menu.PPPanel.SetActive(true);
                scene.Settle();
                return scene.Menu.PPPanel;
            default: throw new ArgumentException(screen);
        }
    }

    /// <summary>The game over a bin at checkpoint <paramref name="checkpoint"/> reports, once its entrance has played.</summary>
    static void FailAt(GameUiScene scene, int checkpoint)
    {
        // Only its checkpoint number is read; kept inactive, it needs none of a real bin's parts.
        var holder = scene.Engine.Create("Bin " + checkpoint);
        holder.SetActive(false);
        var bin = holder.AddComponent<BallCounter>(b => b.pointNo = checkpoint);
        // The bin and the game over flag are put in place before GameOver is called, because it
        // takes the checkpoint from that bin.
        scene.Runner.ContiBallCounter = bin;
        scene.Game.isGameOver = true;
        scene.Game.GameOver();
        // Long enough for the panel's entrance, but too short for the save me ring to run out, so
        // the offer is still open when this returns.
        scene.Host.StepSeconds(1.5);
    }

    /// <summary>Numbers as wide as play will make them.</summary>
    static void WidestValues(GameUiScene scene)
    {
        var game = scene.Game;
        game.curLeveltext.Value = "188";
        game.nextLevelText.Value = "189";
        game.coinText.Value = "88888";
        foreach (var t in new[] { game.goLevelNo, game.goLevelNo2, game.finishLevelNo }) t.Value = "Level 188";
        // Eights are among the widest digits in many typefaces, so 888 stands for the worst case
        // of three digits.
        foreach (var t in new[] { game.txtScoreGo, game.txtScoreGo2, game.txtScore }) t.Value = "888";
        scene.Runner.keycttext.Value = "3";
    }

    /// <summary>Card shadows reach a little past their cards by design.</summary>
    static bool IsShadow(UiElement e) => e is Image { ActiveSprite: { } s } && s == UiPictures.ShadowedCard;

    /// <summary>
    /// Climbs from the object through its parents until it meets root. The object itself counts as
    /// under root, and an object with no parent left to climb to gives false.
    /// </summary>
    static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var x = o; x is not null; x = x.Parent)
            if (x == root) return true;
        return false;
    }
}
