using Quillop.Platform;

namespace Quillop;

/// <summary>The start screen: its panels, the settings flags from the store, and play at once after a restart.</summary>
public sealed partial class MainMenu : Behaviour
{
    public static MainMenu instance = null!;

    public SceneObject shopPanel = null!, mainPanel = null!, coinBase = null!, quitPanel = null!;
    public bool isSound = true, isMusic = true, isVibrate = true;

    protected override void OnCreate() => instance = this;

    /// <summary>Click feedback: the click sound, then a selection pulse when vibration is on.</summary>
    void btnSoundPlay()
    {
        SoundManger.instance.PlaySound("BtnClick");
        if (isVibrate) GameServices.Haptic(HapticKind.Selection);
    }

    protected override void OnStart()
    {
        var game = GameController.instance;
        shopPanel.SetActive(false);
        coinBase.SetActive(true);
        quitPanel.SetActive(false);
        if (Manager.instance.setIsGameRestart != 0)
        {
            game.gameHud.SetActive(true);
            game.mainPanel.SetActive(false);
            mainPanel.SetActive(false);
            game.StartGame();
        }
        else
        {
            mainPanel.SetActive(true);
        }
        Manager.instance.setIsGameRestart = 0;

        isVibrate = DataBase.GetVibrationOn() == 0;
        game.isVibrate = isVibrate;
        isSound = DataBase.GetSoundOn() == 0;
        game.isSound = isSound;
        isMusic = DataBase.GetMusicOn() == 0;
    }
}
