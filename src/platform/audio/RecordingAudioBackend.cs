namespace Quillop.Platform;

/// <summary>The headless host's audio: plays nothing and records every play, with its source and clip, and every stop.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    readonly Engine engine;
    readonly List<AudioPlay> plays = new();
    readonly List<SoundSource> stops = new();

    public RecordingAudioBackend(Engine engine) { this.engine = engine; }

    /// <summary>Every play and one-shot, in order.</summary>
    public IReadOnlyList<AudioPlay> Plays => plays;

    /// <summary>Every source stopped, in order.</summary>
    public IReadOnlyList<SoundSource> Stops => stops;

    /// <summary>Every voice is held where it was, and nothing is heard.</summary>
    public bool Paused { get; private set; }

    /// <summary>The names of the clips played so far, in order, one-shots included.</summary>
    public List<string> ClipNames()
    {
        var names = new List<string>(plays.Count);
        for (int i = 0; i < plays.Count; i++) names.Add(plays[i].Clip.Name);
        return names;
    }

    public void Clear()
    {
        plays.Clear();
        stops.Clear();
    }

    public void Play(SoundSource source, AudioClip clip, bool loop, float volume, bool mute) =>
        plays.Add(new AudioPlay(source, clip, false, loop, volume, mute, engine.Time.FrameCount));

    public void PlayOneShot(SoundSource source, AudioClip clip, float volumeScale, float volume, bool mute) =>
        plays.Add(new AudioPlay(source, clip, true, false, volume * volumeScale, mute, engine.Time.FrameCount));

    public void Stop(SoundSource source) => stops.Add(source);

    public void SetVolume(SoundSource source, float volume) { }
    public void SetMute(SoundSource source, bool mute) { }
    public void SetLoop(SoundSource source, bool loop) { }
    public void Release(SoundSource source) { }
    public void Pause() => Paused = true;
    public void Resume() => Paused = false;
}
