namespace Quillop;

public sealed partial class GameController
{
    /// <summary>
    /// Leaving the window (another one takes the focus, or it is minimised) during a run pauses it as the pause button
    /// does, so nothing is lost while the player is away; a run waiting on a rewarded video is left to the video. A
    /// focus lost under a full-screen advert counts in the frame the advert closes, after the flow it held up goes on.
    /// A run about to be reloaded is left alone: a pause would carry its stopped clock into the new scene.
    /// </summary>
    void PauseWhenWindowLeft()
    {
        if (Input.WindowFocusLost && isPlayable && !isGameOver && !isLevelFinish && !pausePanel.ActiveSelf && !noAddPanel.ActiveSelf
            && !Engine.SceneLoadPending)
            btnPause();
    }
}
