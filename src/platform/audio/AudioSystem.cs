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
}
