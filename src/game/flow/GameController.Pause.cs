using System.Collections;
using Quillop.Platform;

namespace Quillop;

public sealed partial class GameController
{
    public void btnPause()
    {
        if (isStopAnimation) return;
        GameServices.LogEvent("Pause_Button");
        btnSoundPlay();
        pauseButton.SetActive(false);
        pausePanel.SetActive(true);
        Time.TimeScale = 0;
        isPaues = true;
        StartRoutine(stopTimer());
    }

    public void btnPauseClose()
    {
        if (isStopAnimation) return;
        GameServices.LogEvent("Game_Resume_Click");
        btnSoundPlay();
        pauseButton.SetActive(true);
        pausePanel.SetActive(false);
        Time.TimeScale = 1;
        isPaues = false;
        isClosePas = false;
    }

    /// <summary>Resume from the pause panel: an interstitial on every other use, counted only when one is shown.</summary>
    public void adswithpause()
    {
        if (!InterstitialGateOpen())
        {
            btnPauseClose();
            return;
        }
        var manager = Manager.instance;
        var ads = InterstitialAddShow.instance;
        if (manager.restartCount != 0)
        {
            manager.restartCount = 0;
            btnPauseClose();
        }
        else if (ads.IsLoaded())
        {
            manager.restartCount = 1;
            ads.ShowInterstitial();
            isClosePas = true;
        }
        else
        {
            btnPauseClose();
        }
    }

    /// <summary>Locks pause and resume for 0.7 real seconds after pausing, so a double press pauses once.</summary>
    IEnumerator stopTimer()
    {
        isStopAnimation = true;
        yield return Wait.RealSeconds(0.7f);
        isStopAnimation = false;
    }
}
