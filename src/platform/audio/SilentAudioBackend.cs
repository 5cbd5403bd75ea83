namespace Quillop.Platform;

/// <summary>
/// Audio for a headless run that nobody listens to and no test reads: plays nothing and keeps nothing, so a long run
/// neither grows a record of its plays nor keeps destroyed sources reachable through one.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(SoundSource source, AudioClip clip, bool loop, float volume, bool mute) { }
    public void PlayOneShot(SoundSource source, AudioClip clip, float volumeScale, float volume, bool mute) { }
    public void Stop(SoundSource source) { }
    public void SetVolume(SoundSource source, float volume) { }
    public void SetMute(SoundSource source, bool mute) { }
    public void SetLoop(SoundSource source, bool loop) { }
    public void Release(SoundSource source) { }
    public void Pause() { }
    public void Resume() { }
}
