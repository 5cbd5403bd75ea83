using System.Globalization;
using Quillop.Platform;

namespace Quillop;

public sealed partial class GameController
{
    /// <summary>A checkpoint bin fell short: the game-over panel, with the save-me offer unless at the first checkpoint or out of chances.</summary>
    public void GameOver()
    {
        GameServices.LogEvent("Game_Over");
        Engine.Runs.Ended(RunSummary.Failed, levelScore);
        gameHud.SetActive(false);
        SoundManger.instance.PlaySound("LevelFail");

        saveMeRing.FillAmount = 0;
        saveMebutton.Interactable = true;
        isSaveMeProcess = false;

        int pointNo = PlayerMove.instance.ContiBallCounter.pointNo;
        if (saveMechance != 0 && pointNo != 1)
        {
            gameOverP1.SetActive(true);
            gameOverP2.SetActive(false);
            SetInteractable(buttonRestart, false);
            SetInteractable(btnHome, false);
            isSaveMeProcess = true;
        }
        else
        {
            gameOverP1.SetActive(false);
            gameOverP2.SetActive(true);
        }

        string level = "Level " + NumberLabel.Of(DataBase.GetCurrentLevel());
        goLevelNo.Value = level;
        goLevelNo2.Value = level;
        txtScoreGo.Value = Decimal(levelScore);
        txtScoreGo2.Value = Decimal(levelScore);

        gameOverPanel.SetActive(true);
        star.Play(SceneNames.GOStar + pointNo.ToString(CultureInfo.InvariantCulture));
        PlayerMove.instance.Stop();
    }

    public void SaveMeButton()
    {
        btnSoundPlay();
        GameServices.LogEvent("Save_Me_button_Click");
        if (RewardAddShow.instance.IsLoaded())
        {
            RewardAddShow.instance.ShowVideo();
            noAddPanel.SetActive(true);
            GameServices.LogEvent("Save_Me_Video_Show");
        }
        else
        {
            ShowNoVideoNotice();
            GameServices.LogEvent("Save_Me_Video_Not_Loaded_Direct_Restart");
            RewardAddShow.instance.RequestRewardBasedVideo();
        }
        isSaveMeProcess = false;
    }

    /// <summary>The no-video message for 2 seconds; <see cref="CloseAddBGPanel"/> takes it down.</summary>
    void ShowNoVideoNotice()
    {
        noAddPanel.SetActive(true);
        noAddText.SetActive(true);
        Schedule(nameof(CloseAddBGPanel), 2f);
    }

    public void CloseAddBGPanel()
    {
        noAddPanel.SetActive(false);
        noAddText.SetActive(false);
        PlayerMove.instance.Play();
        isSaveMeProcess = true;
    }

    /// <summary>The save-me video was watched to its reward: the failed checkpoint opens and the run goes on.</summary>
    /// <remarks>
    /// Other videos closed after their reward end here too (a wing video, say); before the first checkpoint there is no
    /// checkpoint to open, and the run goes on from where the runner is.
    /// </remarks>
    public void SaveMe()
    {
        gameOverPanel.SetActive(false);
        saveMechance -= 1;
        var runner = PlayerMove.instance;
        runner.isSwapMove = true;
        noAddPanel.SetActive(false);
        if (runner.ContiBallCounter is { } checkpoint)
        {
            checkpoint.checkPointAnimation.Enabled = true;
            runner.lastPoint = checkpoint.pointNo;
        }
        isGameOver = false;
        gameHud.SetActive(true);
        SetInteractable(buttonRestart, false);
        SetInteractable(btnHome, true);
        isSaveMeProcess = false;
    }

    /// <summary>The save-me video was closed early: the same level again, at once, with the same colours.</summary>
    public void SkipVideoAdd()
    {
        gameOverPanel.SetActive(false);
        Time.TimeScale = 1;
        HandOverColours();
        Manager.instance.setIsGameRestart = 1;
        Engine.ReloadScene();
        noAddPanel.SetActive(false);
    }

    public void WatchAdsandShowWing()
    {
        var rewards = RewardAddShow.instance;
        if (GameServices.IsReachable || rewards.showadcount == 1)
        {
            if (rewards.IsLoaded())
            {
                rewards.ShowVideo();
                isWingClick = true;
                PlayerMove.instance.adsbutton.SetActive(false);
                GameServices.LogEvent("Watch_and_Add_Wing");
            }
            else
            {
                noAddPanel.SetActive(true);
                noAddText.SetActive(true);
                PlayerMove.instance.Stop();
                rewards.adssend = 0;
                Schedule(nameof(CloseAddBGPanel), 2f);
                GameServices.LogEvent("Watch_and_Add_Wing_Ads_Not_Loaded");
            }
        }
        else
        {
            noAddPanel.SetActive(true);
            noAddText.SetActive(true);
            PlayerMove.instance.Stop();
            Schedule(nameof(CloseAddBGPanel), 2f);
        }
    }

    public void showwing() => wing.SetActive(true);

    /// <summary>At most one ball-touch haptic per 0.05 s, however many balls the runner touches.</summary>
    public void BallTouchVibrate()
    {
        if (isVibrateWait) return;
        isVibrateWait = true;
        Schedule(nameof(BallTouchVibrateWait), 0.05f);
        if (isVibrate) GameServices.Haptic(HapticKind.Selection);
    }

    void BallTouchVibrateWait() => isVibrateWait = false;

    static void SetInteractable(SceneObject holder, bool value) => holder.GetComponent<Button>()!.Interactable = value;
}
