using System.Collections;
using Quillop.Platform;

namespace Quillop;

/// <summary>The settings pop-over and its three toggles. The store keeps each setting inverted: 1 means off, absent or 0 on.</summary>
public sealed partial class MainMenu
{
    /// <summary>Each toggle from its stored key, in the order vibration, sound, music, with the pictures of its state.</summary>
    void SetUpToggles()
    {
        var game = GameController.instance;

        CopySpriteState(btnVibrate);
        isVibrate = DataBase.GetVibrationOn() == 0;
        game.isVibrate = isVibrate;
        ShowToggle(btnVibrate, isVibrate ? vibrateOn : vibrateOff, isVibrate ? vibrateOnPress : vibrateOffPress);

        CopySpriteState(btnSound);
        isSound = DataBase.GetSoundOn() == 0;
        game.isSound = isSound;
        ShowToggle(btnSound, isSound ? soundOn : soundOff, isSound ? soundOnPress : soundOffPress);

        CopySpriteState(btnMusic);
        isMusic = DataBase.GetMusicOn() == 0;
        ShowToggle(btnMusic, isMusic ? musicOn : musicOff, isMusic ? musicOnPress : musicOffPress);
    }

    void CopySpriteState(Image toggle) => spriteState = toggle.GetComponent<Button>()!.SpriteState;

    /// <summary>The toggle's picture and pressed picture; its other state sprites stay those it was given.</summary>
    void ShowToggle(Image toggle, Sprite picture, Sprite pressed)
    {
        toggle.Sprite = picture;
        spriteState.PressedSprite = pressed;
        toggle.GetComponent<Button>()!.SpriteState = spriteState;
    }

    public void SoundClick()
    {
        CopySpriteState(btnSound);
        GameServices.LogEvent("Sound_Button_Click");
        if (isVibrate) GameServices.Haptic(HapticKind.Selection);
        var game = GameController.instance;
        if (isSound)
        {
            DataBase.SetSoundOn(1);
            isSound = false;
            game.isSound = false;
            ShowToggle(btnSound, soundOff, soundOffPress);
        }
        else
        {
            isSound = true;
            DataBase.SetSoundOn(0);
            game.isSound = true;
            // Played after the switch, so the press that turns sound on is heard.
            SoundManger.instance.PlaySound("BtnClick");
            ShowToggle(btnSound, soundOn, soundOnPress);
        }
    }

    public void MusicClick()
    {
        CopySpriteState(btnMusic);
        GameServices.LogEvent("Music_Button_Click");
        btnSoundPlay();
        if (isMusic)
        {
            DataBase.SetMusicOn(1);
            isMusic = false;
            SoundManger.instance.bgMusic.Mute = true;
            ShowToggle(btnMusic, musicOff, musicOffPress);
        }
        else
        {
            isMusic = true;
            DataBase.SetMusicOn(0);
            SoundManger.instance.bgMusic.Mute = false;
            ShowToggle(btnMusic, musicOn, musicOnPress);
        }
    }

    /// <summary>
    /// Turns vibration off or on as stored. The stored setting decides rather than <see cref="isVibrate"/>, which the
    /// controller holds off every frame away from Android: there the toggle would otherwise only ever turn on.
    /// </summary>
    public void VibrateClick()
    {
        CopySpriteState(btnVibrate);
        GameServices.LogEvent("Vibrate_Button_Click");
        SoundManger.instance.PlaySound("BtnClick");
        var game = GameController.instance;
        if (DataBase.GetVibrationOn() == 0)
        {
            isVibrate = false;
            DataBase.SetVibrationOn(1);
            game.isVibrate = false;
            ShowToggle(btnVibrate, vibrateOff, vibrateOffPress);
        }
        else
        {
            isVibrate = true;
            DataBase.SetVibrationOn(0);
            game.isVibrate = true;
            ShowToggle(btnVibrate, vibrateOn, vibrateOnPress);
            // Haptics exist on Android only; elsewhere vibration stays off whatever the setting.
            if (GameServices.IsAndroid) GameServices.Haptic(HapticKind.Selection);
        }
    }

    /// <summary>Opens or closes the settings pop-over; a press within 0.5 s of the last accepted one only sends its event.</summary>
    public void SettingClick() =>
        TogglePopOver("Setting_Button_Click", issettingStop, SettingFalse, ref isSetting, settingPanel, SceneNames.SettingBtn, SceneNames.SettingBtnReturn,
            SettingpanelClose);

    IEnumerator SettingFalse() => LockButton(locked => issettingStop = locked);

    IEnumerator SettingpanelClose() => HideAfterClosing(settingPanel);
}
