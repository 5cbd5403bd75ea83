using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The start screen: its panels, the three settings toggles, the first-run privacy-policy gate, the back key while no
/// level is played, and the strip kept free for the banner advert.
/// </summary>
/// <remarks>The other parts of this class hold the settings, the shop's opening, the panels and links, the back key and the coin rewards.</remarks>
public sealed partial class MainMenu : Behaviour
{
    public static MainMenu instance = null!;

    public SceneObject shopPanel = null!, mainPanel = null!, coinBase = null!;
    /// <summary>Space at the bottom of the screen for the banner; its rectangle's height is the banner's.</summary>
    public SceneObject bannerViewPanel = null!;
    public SceneObject quitPanel = null!;

    /// <summary>The toggles' pictures; each carries a button whose transition swaps sprites.</summary>
    public Image btnSound = null!, btnVibrate = null!, btnMusic = null!;
    public bool isSound = true, isMusic = true;
    public Sprite musicOn = null!, musicOff = null!, soundOn = null!, soundOff = null!, vibrateOn = null!, vibrateOff = null!;
    public Sprite musicOnPress = null!, musicOffPress = null!, soundOnPress = null!, soundOffPress = null!, vibrateOnPress = null!, vibrateOffPress = null!;
    public SceneObject PPPanel = null!;
    public bool isVibrate = true;
    public bool isQuit;

    /// <summary>Scratch copy of a toggle button's sprites while its pressed picture is changed.</summary>
    public SpriteState spriteState;

    /// <summary>The settings pop-over; its animator has the states "SettingBtn" (open) and "SettingBtnReturn" (close).</summary>
    public SceneObject settingPanel = null!;
    public bool isSetting, issettingStop;

    /// <summary>Its animator has the states "Information" (open) and "InformationReturn" (close).</summary>
    public SceneObject InformationPanel = null!;
    public bool isInformation, isInformationStop;

    public SceneObject rateUsObject = null!, btnQuitYes = null!, quitLongMsg = null!;
    /// <summary>The rate-us stars, each with an image; index 0 is the first.</summary>
    public SceneObject[] rateUSStart = Array.Empty<SceneObject>();
    public Sprite fillStar = null!, unFillStar = null!;

    /// <summary>Lock badges over the chest-room characters, indexed from 0.</summary>
    public SceneObject[] LockImage = Array.Empty<SceneObject>();
    /// <summary>Selection ticks of the nine chest-room characters.</summary>
    public SceneObject[] signmark = Array.Empty<SceneObject>();
    public bool isStopAnimation;
    public bool isPlayStore;

    protected override void OnCreate()
    {
        instance = this;
        PPPanel.SetActive(false);
        if (GameServices.Prefs.GetInt("iAgree") == 0) PPPanel.SetActive(true);
    }

    /// <summary>Click feedback: the click sound, then a selection pulse when vibration is on.</summary>
    void btnSoundPlay()
    {
        SoundManger.instance.PlaySound("BtnClick");
        if (isVibrate) GameServices.Haptic(HapticKind.Selection);
    }

    protected override void OnStart()
    {
        var game = GameController.instance;
        if (Manager.instance.setIsGameRestart != 0)
        {
            game.gameHud.SetActive(true);
            game.mainPanel.SetActive(false);
            shopPanel.SetActive(false);
            mainPanel.SetActive(false);
            coinBase.SetActive(true);
            quitPanel.SetActive(false);
            game.StartGame();
        }
        else
        {
            shopPanel.SetActive(false);
            mainPanel.SetActive(true);
            coinBase.SetActive(true);
            quitPanel.SetActive(false);
        }
        Manager.instance.setIsGameRestart = 0;

        SetUpToggles();

        SizeBannerSpace();
        bannerViewPanel.SetActive(Manager.instance.isNetWorkOn);

        if (GameServices.Prefs.GetInt("IsRateUS") != 0)
        {
            quitLongMsg.SetActive(true);
            btnQuitYes.GetComponent<Button>()!.Interactable = true;
        }
        else
        {
            rateUsObject.SetActive(true);
        }
    }
}
