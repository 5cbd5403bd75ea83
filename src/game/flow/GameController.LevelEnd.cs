using System.Collections;
using System.Globalization;
using Quillop.Platform;

namespace Quillop;

public sealed partial class GameController
{
    /// <summary>Builds the next level ahead at the object tagged "NextLevel" while the current one is still being run.</summary>
    public void LoadNextLevel()
    {
        var at = Engine.FindWithTag(SceneNames.NextLevel)!.Transform.Position;
        destroyLevel = currentLevel;
        tempLevel = Random.Range(1, Levels.Length);
        int level = DataBase.GetCurrentLevel();
        var template = level < Levels.Length ? Levels[level] : Levels[tempLevel];
        currentLevel = Spawn(template, at, Quat.identity);
    }

    /// <summary>Not called by the game itself; a scene control may be bound to it.</summary>
    public void LevelCompleted()
    {
        GameServices.LogEvent("Level_Completed");
        isLevelFinish = true;
        var ads = InterstitialAddShow.instance;
        if (!GameServices.IsReachable && RewardAddShow.instance.showadcount != 1)
        {
            LevelCompletedAfter();
        }
        else if (ads.IsLoaded())
        {
            ads.ShowInterstitial();
            isLCompleteClick = true;
            GameServices.LogEvent("Level_Completed_Ads_Show");
        }
        else
        {
            LevelCompletedAfter();
            ads.RequestInterstitial();
            GameServices.LogEvent("Level_Completed_Ads_Not_Loaded_Direct_Redirect");
        }
    }

    /// <summary>The runner reached the end of the level: the level-finished panel, the level number advanced, the countdown.</summary>
    public void LevelCompletedAfter()
    {
        isloadlevelnext = true;
        PlayerMove.instance.showbuttoncount = 0;

        doublecoin.SetActive(true);
        nextbutton.SetActive(false);
        counter.SetActive(true);
        SoundManger.instance.PlaySound("LevelFinish");

        int finished = DataBase.GetCurrentLevel();
        finishLevelNo.Value = "Level " + NumberLabel.Of(finished);
        txtScore.Value = Decimal(levelScore);
        levelcoin = levelScore;
        Engine.Runs.Ended(RunSummary.Finished, levelScore);

        noAddInter.SetActive(false);
        levelFinishPanel.SetActive(true);
        gameHud.SetActive(false);

        GameServices.LogEvent("Level_Complated_No_" + finished.ToString(CultureInfo.InvariantCulture));

        DataBase.SetCurrentLevel(DataBase.Plus(currentLevelNo, 1));
        DataBase.SetLastLevel(tempLevel);
        currentLevelNo = DataBase.GetCurrentLevel();
        ShowLevelNumbers();

        foreach (var mark in pointImage) mark.SetActive(false);
        isLCompleteClick = false;
        saveMechance = 2;
        levelScore = 0;

        StartRoutine(waitathreesecond());
    }

    /// <summary>The next-level countdown: 4 scaled seconds, then the next button.</summary>
    IEnumerator waitathreesecond()
    {
        isTimerOn = true;
        yield return Wait.Seconds(4);
        isTimerOn = false;
        incounter = 4;
        nextbutton.SetActive(true);
        counter.SetActive(false);
    }

    /// <summary>The next button: an interstitial on every other use of next level, restart and resume.</summary>
    public void adswithnext()
    {
        if (InterstitialGateOpen())
        {
            var manager = Manager.instance;
            if (manager.restartCount != 0)
            {
                manager.restartCount = 0;
            }
            else
            {
                manager.restartCount = 1;
                var ads = InterstitialAddShow.instance;
                if (ads.IsLoaded())
                {
                    ads.ShowInterstitial();
                    isLCompleteClick = true;
                    noAddInter.SetActive(true);
                    return;
                }
            }
        }
        btnTapToConti();
    }

    public void btnTapToConti()
    {
        btnSoundPlay();
        GameServices.LogEvent("Next_Level_Click");
        levelFinishPanel.SetActive(false);
        gameHud.SetActive(true);
        PlayerMove.instance.Play();
        isLCompleteClick = false;
        isLevelFinish = false;
        noAddInter.SetActive(false);
    }

    /// <summary>Reachable, or an interstitial has been requested in this run of the application.</summary>
    static bool InterstitialGateOpen() => GameServices.IsReachable || InterstitialAddShow.instance.cont >= 1;
}
