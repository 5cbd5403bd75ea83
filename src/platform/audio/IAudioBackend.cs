namespace Quillop.Platform;

/// <summary>What plays the sound sources' clips: the desktop's audio device, or a recorder in tests.</summary>
/// <remarks>
/// Each source has one main voice (its clip, which a new play restarts) and any number of one-shots laid over it.
/// Volume and mute apply to the main voice and to the source's one-shots alike, at once, including to sounds already
/// playing. The engine keeps the playing state itself, so a backend never reports back.
/// </remarks>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> from its beginning as the source's main voice, replacing what that voice played.</summary>
    void Play(SoundSource source, AudioClip clip, bool loop, float volume, bool mute);

    /// <summary>Plays <paramref name="clip"/> once more over whatever the source plays; <paramref name="volumeScale"/> multiplies the source's volume.</summary>
    void PlayOneShot(SoundSource source, AudioClip clip, float volumeScale, float volume, bool mute);

    /// <summary>Stops the main voice and the one-shots of the source.</summary>
    void Stop(SoundSource source);

    void SetVolume(SoundSource source, float volume);
    void SetMute(SoundSource source, bool mute);
    void SetLoop(SoundSource source, bool loop);

    /// <summary>The source is gone: free whatever was kept for it.</summary>
    void Release(SoundSource source);

    /// <summary>Holds every voice where it has got to: the game is suspended under something that covers it.</summary>
    void Pause();

    /// <summary>Lets the voices held by <see cref="Pause"/> go on from where they were, as loud as they were.</summary>
    void Resume();
}
