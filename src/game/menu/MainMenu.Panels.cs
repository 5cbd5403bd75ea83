using System.Collections;
using Quillop.Platform;

namespace Quillop;

/// <summary>The information panel, the quit panel with its rate-us stars, the privacy-policy consent and the demo button.</summary>
public sealed partial class MainMenu
{
    /// <summary>Opens or closes the information panel; a press within 0.5 s of the last accepted one only sends its event.</summary>
    public void InformationClick() =>
        TogglePopOver("Information_Button_Click", isInformationStop, InformationFalse, ref isInformation, InformationPanel, SceneNames.Information,
            SceneNames.InformationReturn, InformationClose);

    IEnumerator InformationFalse() => LockButton(locked => isInformationStop = locked);

    IEnumerator InformationClose() => HideAfterClosing(InformationPanel);

    /// <summary>
    /// What the settings and the information buttons do alike: every press sends its event; an accepted one gives the
    /// click feedback, locks the button for a moment, then opens the panel with its opening state, or plays its closing
    /// state and hides it after that.
    /// </summary>
    void TogglePopOver(string clickEvent, bool locked, Func<IEnumerator> lockButton, ref bool open, SceneObject panel, string openState,
        string closeState, Func<IEnumerator> hideAfterClosing)
    {
        GameServices.LogEvent(clickEvent);
        if (locked) return;
        btnSoundPlay();
        StartRoutine(lockButton());
        var animator = panel.GetComponent<Animator>()!;
        if (open)
        {
            open = false;
            animator.Play(closeState);
            StartRoutine(hideAfterClosing());
        }
        else
        {
            open = true;
            panel.SetActive(true);
            animator.Play(openState);
        }
    }

    /// <summary>Keeps a pop-over's button locked for half a second of real time.</summary>
    static IEnumerator LockButton(Action<bool> setLocked)
    {
        setLocked(true);
        yield return Wait.RealSeconds(0.5f);
        setLocked(false);
    }

    /// <summary>Hides a pop-over once its closing animation has played.</summary>
    static IEnumerator HideAfterClosing(SceneObject panel)
    {
        yield return Wait.RealSeconds(0.4f);
        panel.SetActive(false);
    }

    /// <summary>Fills the stars up to <paramref name="index"/>; from the fourth star on, Yes opens the store page instead of quitting.</summary>
    public void BtnRateUs(int index)
    {
        GameServices.LogEvent("Rate_US_Button_Click");
        btnSoundPlay();
        for (int i = 0; i < rateUSStart.Length; i++) rateUSStart[i].GetComponent<Image>()!.Sprite = unFillStar;
        for (int i = 0; i <= index; i++) rateUSStart[i].GetComponent<Image>()!.Sprite = fillStar;
        isPlayStore = index > 2;
        btnQuitYes.GetComponent<Button>()!.Interactable = true;
    }

    /// <summary>Yes in the quit panel: quits, or after a good rating opens the share link and remembers the player rated.</summary>
    public void QuitClick()
    {
        GameServices.LogEvent("Quit_Game_Button_Yes");
        btnSoundPlay();
        if (!isPlayStore)
        {
            GameServices.Application.Quit();
            return;
        }
        quitPanel.SetActive(false);
        isPlayStore = false;
        quitLongMsg.SetActive(true);
        rateUsObject.SetActive(false);
        GameServices.Application.OpenLink(Manager.instance.strShareApp);
        GameServices.Prefs.SetInt("IsRateUS", 1);
    }

    public void QuitCloseClick()
    {
        GameServices.LogEvent("Quit_Game_Button_No");
        btnSoundPlay();
        isQuit = false;
        quitPanel.SetActive(false);
    }

    /// <summary>The player accepts the privacy policy; the consent panel is not shown again.</summary>
    public void PPAgree()
    {
        GameServices.LogEvent("Privacy_Policy_Agree");
        btnSoundPlay();
        PPPanel.SetActive(false);
        GameServices.Prefs.SetInt("iAgree", 1);
    }

    /// <summary>Loads the demo, in which the game plays itself (<see cref="DemoPlayScene"/>), with the time scale back at 1.</summary>
    public void DemoScene()
    {
        Engine.LoadScene(DemoPlayScene.Name);
        Time.TimeScale = 1;
    }
}
