using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>The window in the background: quiet while another window has the focus, asleep while minimised.</summary>
sealed partial class DesktopHost
{
    /// <summary>How long a minimised window waits between looks at its events.</summary>
    const int MinimisedNapMs = 100;

    bool minimisedFrameRun, mutedAway;

    /// <summary>Silence the game while another window has the focus (a setting, on by default).</summary>
    public bool MuteWhenUnfocused { get; set; } = true;

    /// <summary>
    /// While minimised, once the game has had one frame to see the window go (and pause), the loop only naps and
    /// looks at the window's events: nothing is drawn, and the time away never reaches the game as one long frame.
    /// </summary>
    bool SleepWhileMinimised()
    {
        if (!Raylib.IsWindowMinimized())
        {
            minimisedFrameRun = false;
            return false;
        }
        if (!minimisedFrameRun)
        {
            minimisedFrameRun = true;
            return false;
        }
        Thread.Sleep(MinimisedNapMs);
        Raylib.PollInputEvents();
        lastFrameAt = clock.Elapsed.TotalSeconds;
        return true;
    }

    void MuteWhileAway()
    {
        bool mute = MuteWhenUnfocused && !Engine.Input.WindowFocused;
        if (mute == mutedAway || !audio.Ready) return;
        mutedAway = mute;
        Raylib.SetMasterVolume(mute ? 0f : 1f);
    }
}
