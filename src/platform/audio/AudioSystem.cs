namespace Quillop.Platform;

/// <summary>Hands the sound sources' plays to the host's audio backend; a recorder until the host sets its own.</summary>
public sealed class AudioSystem : EngineSystem
{
    IAudioBackend? backend;

    /// <summary>Where plays go. The desktop host sets its device backend before the first scene is built.</summary>
    public IAudioBackend Backend
    {
        get => backend ??= new RecordingAudioBackend(Engine);
        set => backend = value;
    }

    /// <summary>The default backend when no host replaced it (the headless host), else null.</summary>
    public RecordingAudioBackend? Recorder => Backend as RecordingAudioBackend;

    bool held;

    /// <summary>
    /// A suspended game is silent, as a phone's app under a full-screen advert: its music and effects are held where
    /// they were rather than muted, so the player's own mutes stay as they are and nothing resumes out of step with
    /// the game's clocks, which stand still too.
    /// </summary>
    protected internal override void OnSuspendedFrame()
    {
        if (held) return;
        held = true;
        Backend.Pause();
    }

    /// <summary>The game runs again: what was held goes on before any of this frame's game code plays a sound.</summary>
    protected internal override void OnFrameBegin()
    {
        if (!held) return;
        held = false;
        Backend.Resume();
    }
}
