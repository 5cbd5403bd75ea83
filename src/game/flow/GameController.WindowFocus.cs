namespace Quillop;

public sealed partial class GameController
{
    /// <summary>
    /// Leaving the window (another one takes the focus, or it is minimised) during a run pauses it as the pause button
    /// does, so nothing is lost while the player is away; a run waiting on a rewarded video is left to the video.
    /// </summary>
    void PauseWhenWindowLeft()
    {
        if (Input.WindowFocusLost && isPlayable && !isGameOver && !isLevelFinish && !pausePanel.ActiveSelf && !noAddPanel.ActiveSelf)
            btnPause();
    }
}
