/*
 * Leaves the current run by reloading the scene, either to play again at once or to go back to the
 * menu. Each button handler asks for the reload itself, or shows an interstitial, sets
 * isRestartClick or isHomeClick and leaves the matching After method still to be called. Both
 * handlers then hide the panels and leave the colours in Manager, where ChooseColours picks them
 * up in the next scene.
 */
using Quillop.Platform;

namespace Quillop;

public sealed partial class GameController
{
    /// <summary>A restart button; the level-finished panel's passes "levelfinish" to play the finished level again.</summary>
    public void btnRestart1(string name)
    {
        btnSoundPlay();
        if (InterstitialGateOpen())
        {
            GameServices.LogEvent("Restart_Button_Click");
            var manager = Manager.instance;
            // The next and resume buttons use the same restartCount, so a 1 left by either of them
            // makes this press skip the advert.
            if (manager.restartCount != 0)
            {
                manager.restartCount = 0;
                BtnRestartAfter();
            }
            else
            {
                manager.restartCount = 1;
                var ads = InterstitialAddShow.instance;
                if (ads.IsLoaded())
                {
                    ads.ShowInterstitial();
                    isRestartClick = true;
                    noAddInter.SetActive(true);
                    GameServices.LogEvent("Restart_Button_Ads_Show");
                }
                else
                {
                    BtnRestartAfter();
                    ads.RequestInterstitial();
                    GameServices.LogEvent("Restart_Button_Ads_Not_Loaded_Direct_Redirect");
                }
            }
        }
        else
        {
            BtnRestartAfter();
        }
        // LevelCompletedAfter has already advanced the stored level and currentLevelNo: after
        // finishing level 7 both are 8, so 7 is written back for the next scene's OnCreate to
        // read.
        if (name == "levelfinish") DataBase.SetCurrentLevel(currentLevelNo - 1);
        BtnCommonCode();
    }

    public void BtnRestartAfter()
    {
        // A paused run has a time scale of 0, which would otherwise carry into the new scene.
        Time.TimeScale = 1;
        Engine.ReloadScene();
        isRestartClick = false;
        Manager.instance.setIsGameRestart = 1;
    }

    /// <summary>A home button: an interstitial every time one is loaded, no alternation.</summary>
    public void BtnHome()
    {
        btnSoundPlay();
        if (InterstitialGateOpen())
        {
            GameServices.LogEvent("Home_Button_Click");
            var ads = InterstitialAddShow.instance;
            if (ads.IsLoaded())
            {
                GameServices.LogEvent("Home_Ads_Show");
                ads.ShowInterstitial();
                isHomeClick = true;
                noAddInter.SetActive(true);
            }
            else
            {
                BtnHomeAfter();
                GameServices.LogEvent("Home_Ads_Not_Loaded_Direct_Redirect");
            }
        }
        else
        {
            BtnHomeAfter();
        }
        BtnCommonCode();
    }

    public void BtnHomeAfter()
    {
        Time.TimeScale = 1;
        Engine.ReloadScene();
        isHomeClick = false;
    }

    void BtnCommonCode()
    {
        gameOverPanel.SetActive(false);
        pausePanel.SetActive(false);
        levelFinishPanel.SetActive(false);
        HandOverColours();
        isLevelFinish = false;
    }

    /// <summary>The next scene keeps this level's colour and ocean.</summary>
    void HandOverColours()
    {
        var manager = Manager.instance;
        manager.isLastColor = 1;
        manager.colorNo = colorNo;
        manager.oceneNo = oceneColor;
    }
}
