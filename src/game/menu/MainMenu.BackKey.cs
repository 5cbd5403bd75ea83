using System.Collections;
using Quillop.Platform;

namespace Quillop;

/// <summary>The menu's frame: the chest-room characters' ticks and locks, and the back key while no level is played.</summary>
public sealed partial class MainMenu
{
    protected override void OnFrame()
    {
        if (Screen.Version != sizedForScreen) SizeBannerSpace();
        var runner = PlayerMove.instance;
        for (int k = 1; k <= 9; k++)
        {
            if (runner.PlayerSelect != k) continue;
            runner.SelectAnimal();
            for (int i = 0; i < 9; i++) signmark[i].SetActive(i == k - 1);
        }
        for (int k = 1; k <= 9; k++)
        {
            if (runner.showchestcount != k) continue;
            for (int i = 0; i < k; i++) LockImage[i].SetActive(false);
        }

        var game = GameController.instance;
        if (Input.BackPressed && !game.isPlayable && !game.noAddPanel.ActiveSelf) BackKey();
    }

    /// <summary>The first that applies: close the shop, the settings, the information; else quit from the consent panel, or toggle the quit panel.</summary>
    void BackKey()
    {
        if (shopPanel.ActiveSelf)
        {
            CloseShopPanel();
            return;
        }
        if (isSetting)
        {
            SettingClick();
            return;
        }
        if (isInformation)
        {
            InformationClick();
            return;
        }
        if (PPPanel.ActiveSelf)
        {
            btnSoundPlay();
            GameServices.Application.Quit();
        }
        if (isQuit)
        {
            if (isStopAnimation) return;
            btnSoundPlay();
            isQuit = false;
            quitPanel.SetActive(false);
        }
        else
        {
            if (isStopAnimation) return;
            btnSoundPlay();
            quitPanel.SetActive(true);
            isQuit = true;
            StartRoutine(stopTimer());
        }
    }

    /// <summary>Holds the back key off for 0.5 s after it opened the quit panel.</summary>
    IEnumerator stopTimer()
    {
        isStopAnimation = true;
        yield return Wait.RealSeconds(0.5f);
        isStopAnimation = false;
    }
}
