/*
 * Checks the sound, music and vibration toggles and the settings panel that holds them, from
 * stored value to picture, flag and effect. The stored keys are inverted: 1 means off, and 0 or a
 * missing key means on. A press goes through the menu's click methods, and the tests then compare
 * the store, the button's sprites and the recorded sounds, haptics and events. Vibration differs
 * by platform, so tests that need it start the fixture with android set.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>
/// The tests work on static instances such as Manager and SoundManger. xUnit runs the tests of one
/// collection one after another, so they do not change these under each other.
/// </summary>
[Collection("Game")]
public class MainMenuSettingsTests
{
    /// <summary>
    /// The bool tells whether the key is stored as 1, that is, switched off.
    /// </summary>
    public static TheoryData<string, bool> StoredToggles => new()
    {
        { "SoundOn", true }, { "SoundOn", false }, { "MusicOn", true }, { "MusicOn", false }, { "VibrateOn", true }, { "VibrateOn", false },
    };

    /// <summary>The toggle's image, and its normal and pressed pictures for the on and off states.</summary>
    static (Image Image, Sprite On, Sprite Off, Sprite OnPress, Sprite OffPress) Toggle(MainMenu m, string key) => key switch
    {
        "SoundOn" => (m.btnSound, m.soundOn, m.soundOff, m.soundOnPress, m.soundOffPress),
        "MusicOn" => (m.btnMusic, m.musicOn, m.musicOff, m.musicOnPress, m.musicOffPress),
        _ => (m.btnVibrate, m.vibrateOn, m.vibrateOff, m.vibrateOnPress, m.vibrateOffPress),
    };

    [Theory]
    [MemberData(nameof(StoredToggles))]
    public void EachToggleStartsFromItsInvertedStoredKey(string key, bool storedOff)
    {
        // The on case stores nothing rather than a 0, so it also checks that a missing key reads
        // as on. Android is needed because isVibrate stays false on desktop whatever the store
        // holds.
        using var game = storedOff ? MenuSteps.Agreed(android: true, stored: (key, 1)) : MenuSteps.Agreed(android: true);
        var menu = game.Menu();
        var (image, on, off, onPress, offPress) = Toggle(menu, key);
        Assert.Same(storedOff ? off : on, image.Sprite);
        Assert.Same(storedOff ? offPress : onPress, image.GetComponent<Button>()!.SpriteState.PressedSprite);
        bool flag = key switch { "SoundOn" => menu.isSound, "MusicOn" => menu.isMusic, _ => menu.isVibrate };
        Assert.Equal(!storedOff, flag);
        // The game object has sound and vibration flags of its own, which must agree with the
        // menu's from the start.
        if (key == "SoundOn") Assert.Equal(!storedOff, game.Game.isSound);
        if (key == "VibrateOn") Assert.Equal(!storedOff, game.Game.isVibrate);
    }

    [Fact]
    public void WithSoundStoredOffClicksAreSilentAndThePressThatTurnsItOnIsHeard()
    {
        using var game = MenuSteps.Agreed(stored: ("SoundOn", 1));
        var menu = game.Menu();
        Assert.False(game.Game.isSound);
        menu.SettingClick();
        menu.MusicClick();
        Assert.Equal(0, game.Clicks());

        // The new state applies before the click is played. Turning sound on is therefore heard,
        // which makes the count 1, and turning it off again below is silent, so the count stays at
        // 1.
        menu.SoundClick();
        Assert.Equal(1, game.Clicks());
        Assert.Equal(0, game.Prefs.GetInt("SoundOn"));
        Assert.True(game.Game.isSound);
        Assert.Same(menu.soundOn, menu.btnSound.Sprite);
        Assert.Same(menu.soundOnPress, menu.btnSound.GetComponent<Button>()!.SpriteState.PressedSprite);

        menu.SoundClick();
        Assert.Equal(1, game.Clicks());
        Assert.Equal(1, game.Prefs.GetInt("SoundOn"));
        Assert.False(game.Game.isSound);
        Assert.Equal(2, game.Analytics.Count("Sound_Button_Click"));
    }

    [Fact]
    public void AToggleKeepsTheButtonsOtherStateSprites()
    {
        using var game = MenuSteps.Agreed();
        var menu = game.Menu();
        var button = menu.btnSound.GetComponent<Button>()!;
        // The music picture serves here as a sprite the sound toggle would not set itself. Finding
        // it after the press shows that the toggle replaced the pressed picture and kept the rest
        // of the state.
        var highlighted = menu.musicOn;
        button.SpriteState = button.SpriteState with { HighlightedSprite = highlighted };
        menu.SoundClick();
        Assert.Same(highlighted, button.SpriteState.HighlightedSprite);
        Assert.Same(menu.soundOffPress, button.SpriteState.PressedSprite);
    }

    [Fact]
    public void TheMusicToggleMutesTheBackgroundMusic()
    {
        using var game = MenuSteps.Agreed();
        var menu = game.Menu();
        var music = SoundManger.instance.bgMusic;
        Assert.False(music.Mute);
        menu.MusicClick();
        Assert.True(music.Mute);
        Assert.Equal(1, game.Prefs.GetInt("MusicOn"));
        Assert.Same(menu.musicOff, menu.btnMusic.Sprite);
        // Muting the music leaves click sounds alone, so the press is still heard.
        Assert.Equal(1, game.Clicks());
        menu.MusicClick();
        Assert.False(music.Mute);
        Assert.Equal(0, game.Prefs.GetInt("MusicOn"));
        Assert.Same(menu.musicOn, menu.btnMusic.Sprite);
    }

    [Fact]
    public void OnAndroidTurningVibrationOnGivesOnePulseAndTurningItOffNone()
    {
        using var game = MenuSteps.Agreed(android: true, stored: ("VibrateOn", 1));
        var menu = game.Menu();
        Assert.False(menu.isVibrate);

        menu.VibrateClick();
        // Exactly one pulse is expected, so the toggle and its click feedback together must not
        // give two.
        Assert.Equal([HapticKind.Selection], game.Haptics.Played);
        Assert.True(menu.isVibrate);
        Assert.True(game.Game.isVibrate);
        Assert.Equal(0, game.Prefs.GetInt("VibrateOn"));
        Assert.Same(menu.vibrateOn, menu.btnVibrate.Sprite);
        Assert.Same(menu.vibrateOnPress, menu.btnVibrate.GetComponent<Button>()!.SpriteState.PressedSprite);

        game.Step();
        menu.VibrateClick();
        Assert.Single(game.Haptics.Played);
        Assert.False(game.Game.isVibrate);
        Assert.Equal(1, game.Prefs.GetInt("VibrateOn"));
        Assert.Same(menu.vibrateOff, menu.btnVibrate.Sprite);
        Assert.Equal(2, game.Clicks());
    }

    [Fact]
    public void OnDesktopTheVibrationToggleFollowsTheStoreBothWaysWithoutHaptics()
    {
        using var game = MenuSteps.Agreed();
        var menu = game.Menu();
        Assert.Same(menu.vibrateOn, menu.btnVibrate.Sprite);
        // Presses 1 and 3 store 1 and show the off picture; presses 2 and 4 store 0 and show the
        // on picture. The picture has to follow the stored key, because isVibrate is false after
        // every press on desktop and cannot tell the two states apart.
        for (int press = 1; press <= 4; press++)
        {
            menu.VibrateClick();
            game.Step();
            bool off = press % 2 == 1;
            Assert.Equal(off ? 1 : 0, game.Prefs.GetInt("VibrateOn"));
            Assert.Same(off ? menu.vibrateOff : menu.vibrateOn, menu.btnVibrate.Sprite);
            Assert.False(menu.isVibrate);
        }
        // Other buttons give click feedback too, and that must also stay without haptics on
        // desktop.
        menu.SoundClick();
        menu.SettingClick();
        Assert.Empty(game.Haptics.Played);
    }

    [Fact]
    public void ClickFeedbackPulsesWhileVibrationIsOn()
    {
        using var game = MenuSteps.Agreed(android: true);
        game.Menu().SettingClick();
        Assert.Equal(1, game.Clicks());
        Assert.Equal(1, game.Selections());
    }

    [Fact]
    public void ASecondSettingsPressWithinHalfASecondOnlySendsItsEvent()
    {
        using var game = MenuSteps.Agreed();
        var menu = game.Menu();
        var animator = menu.settingPanel.GetComponent<Animator>()!;

        menu.SettingClick();
        Assert.True(menu.isSetting);
        Assert.True(menu.settingPanel.ActiveSelf);
        Assert.Equal("SettingBtn", animator.CurrentStateName);
        // 0.4 s is still within the half second: the event is sent, but the panel stays open and
        // no second click sounds.
        game.Host.StepSeconds(0.4);
        menu.SettingClick();
        Assert.True(menu.isSetting);
        Assert.True(menu.settingPanel.ActiveSelf);
        Assert.Equal(2, game.Analytics.Count("Setting_Button_Click"));
        Assert.Equal(1, game.Clicks());

        // 0.4 + 0.15 = 0.55 s have passed since the first press, so this one counts. If the
        // refused press had restarted the wait, only 0.15 s would have passed and the panel would
        // stay open.
        game.Host.StepSeconds(0.15);
        menu.SettingClick();
        Assert.False(menu.isSetting);
        Assert.Equal("SettingBtnReturn", animator.CurrentStateName);
        Assert.Equal(2, game.Clicks());
        // The panel outlasts the flag while the return animation plays: it is still active after
        // 0.35 s and gone after 0.45 s.
        game.Host.StepSeconds(0.35);
        Assert.True(menu.settingPanel.ActiveSelf);
        game.Host.StepSeconds(0.1);
        Assert.False(menu.settingPanel.ActiveSelf);
    }
}
