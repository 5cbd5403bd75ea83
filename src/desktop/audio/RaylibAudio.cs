using System.Runtime.InteropServices;
using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>
/// The engine's sound sources played through raylib's audio device. Each source's main voice is a sound alias of its
/// clip, or a music stream when it loops (streams wrap without a gap); one-shots are aliases laid over it.
/// With no audio device every call does nothing and the game runs silently.
/// </summary>
sealed class RaylibAudio : IAudioBackend, IDisposable
{
    sealed class OneShot(Sound sound, AudioClip clip)
    {
        public readonly Sound Sound = sound;
        public readonly AudioClip Clip = clip;
        public float Scale = 1;
    }

    sealed class Voices
    {
        public AudioClip? AliasClip;
        public Sound Alias;
        public bool HasAlias;
        public Music Music;
        public bool HasMusic;
        public bool Loop;
        public float Volume = 1;
        public bool Mute;
        public readonly List<OneShot> OneShots = new();
    }

    readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioClip, (nint data, int length)> wavData = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<SoundSource, Voices> voices = new(ReferenceEqualityComparer.Instance);
    readonly List<Voices> streaming = new();

    RaylibAudio(bool ready) { Ready = ready; }

    /// <summary>False when no audio device could be opened: nothing is played.</summary>
    public bool Ready { get; }

    /// <summary>Opens the default audio device; without one, says so in one line on <paramref name="errors"/>.</summary>
    public static RaylibAudio Open(TextWriter errors)
    {
        // The sound system's own complaints about a missing card would be dozens of lines: ours is one.
        var level = TraceLogLevel.Warning;
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        QuietStandardError.Run(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(level);
        bool ready = Raylib.IsAudioDeviceReady();
        if (!ready) errors.WriteLine("quillop: no audio device, the game plays silently");
        return new RaylibAudio(ready);
    }

    /// <summary>Keeps the looping streams fed; once a frame.</summary>
    public void Update()
    {
        for (int i = 0; i < streaming.Count; i++)
        {
            var v = streaming[i];
            if (v.HasMusic) Raylib.UpdateMusicStream(v.Music);
        }
    }

    public void Play(SoundSource source, AudioClip clip, bool loop, float volume, bool mute)
    {
        if (!Ready) return;
        var v = For(source);
        StopMain(v);
        v.Loop = loop;
        v.Volume = volume;
        v.Mute = mute;
        if (loop) StartStream(v, clip);
        else
        {
            if (!v.HasAlias || v.AliasClip != clip)
            {
                ReleaseAlias(v);
                v.Alias = Raylib.LoadSoundAlias(SoundOf(clip));
                v.AliasClip = clip;
                v.HasAlias = true;
            }
            Raylib.SetSoundVolume(v.Alias, Heard(v, 1));
            Raylib.PlaySound(v.Alias);
        }
    }

    public void PlayOneShot(SoundSource source, AudioClip clip, float volumeScale, float volume, bool mute)
    {
        if (!Ready) return;
        var v = For(source);
        v.Volume = volume;
        v.Mute = mute;
        OneShot? shot = null;
        for (int i = 0; i < v.OneShots.Count; i++)
        {
            var s = v.OneShots[i];
            if (s.Clip == clip && !Raylib.IsSoundPlaying(s.Sound)) { shot = s; break; }
        }
        if (shot is null)
        {
            shot = new OneShot(Raylib.LoadSoundAlias(SoundOf(clip)), clip);
            v.OneShots.Add(shot);
        }
        shot.Scale = volumeScale;
        Raylib.SetSoundVolume(shot.Sound, Heard(v, volumeScale));
        Raylib.PlaySound(shot.Sound);
    }

    public void Stop(SoundSource source)
    {
        if (!Ready || !voices.TryGetValue(source, out var v)) return;
        StopMain(v);
        for (int i = 0; i < v.OneShots.Count; i++) Raylib.StopSound(v.OneShots[i].Sound);
    }

    public void SetVolume(SoundSource source, float volume)
    {
        if (!Ready || !voices.TryGetValue(source, out var v)) return;
        v.Volume = volume;
        ApplyVolume(v);
    }

    public void SetMute(SoundSource source, bool mute)
    {
        if (!Ready || !voices.TryGetValue(source, out var v)) return;
        v.Mute = mute;
        ApplyVolume(v);
    }

    /// <summary>Ending a loop lets the stream finish its round; a loop asked for while the clip plays once starts with the next play.</summary>
    public void SetLoop(SoundSource source, bool loop)
    {
        if (!Ready || !voices.TryGetValue(source, out var v)) return;
        v.Loop = loop;
        if (v.HasMusic) v.Music.Looping = loop;
    }

    public void Release(SoundSource source)
    {
        if (!Ready || !voices.Remove(source, out var v)) return;
        StopMain(v);
        ReleaseAlias(v);
        foreach (var shot in v.OneShots) Raylib.UnloadSoundAlias(shot.Sound);
        v.OneShots.Clear();
    }

    /// <summary>
    /// A paused sound is one raylib still counts as started, so resuming every voice brings back exactly those that were
    /// sounding, from where they were; those stopped or finished stay silent.
    /// </summary>
    public void Pause() => EachVoice(Raylib.PauseSound, Raylib.PauseMusicStream);

    public void Resume() => EachVoice(Raylib.ResumeSound, Raylib.ResumeMusicStream);

    void EachVoice(Action<Sound> sound, Action<Music> music)
    {
        if (!Ready) return;
        foreach (var v in voices.Values)
        {
            if (v.HasAlias) sound(v.Alias);
            if (v.HasMusic) music(v.Music);
            for (int i = 0; i < v.OneShots.Count; i++) sound(v.OneShots[i].Sound);
        }
    }

    Voices For(SoundSource source)
    {
        if (!voices.TryGetValue(source, out var v)) voices[source] = v = new Voices();
        return v;
    }

    static float Heard(Voices v, float scale) => v.Mute ? 0 : v.Volume * scale;

    void ApplyVolume(Voices v)
    {
        if (v.HasAlias) Raylib.SetSoundVolume(v.Alias, Heard(v, 1));
        if (v.HasMusic) Raylib.SetMusicVolume(v.Music, Heard(v, 1));
        for (int i = 0; i < v.OneShots.Count; i++) Raylib.SetSoundVolume(v.OneShots[i].Sound, Heard(v, v.OneShots[i].Scale));
    }

    void StopMain(Voices v)
    {
        if (v.HasAlias) Raylib.StopSound(v.Alias);
        if (v.HasMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            v.HasMusic = false;
            streaming.Remove(v);
        }
    }

    void ReleaseAlias(Voices v)
    {
        if (!v.HasAlias) return;
        Raylib.UnloadSoundAlias(v.Alias);
        v.HasAlias = false;
    }

    /// <summary>A music stream over the clip's WAV bytes, which raylib reads in place: they live until the backend closes.</summary>
    unsafe void StartStream(Voices v, AudioClip clip)
    {
        if (!wavData.TryGetValue(clip, out var wav))
        {
            var bytes = WavFile.From(clip);
            nint data = (nint)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>((void*)data, bytes.Length));
            wavData[clip] = wav = (data, bytes.Length);
        }
        fixed (byte* type = ".wav\0"u8)
            v.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)wav.data, wav.length);
        v.Music.Looping = true;
        v.HasMusic = true;
        streaming.Add(v);
        Raylib.SetMusicVolume(v.Music, Heard(v, 1));
        Raylib.PlayMusicStream(v.Music);
    }

    unsafe Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        var bytes = WavFile.From(clip);
        Wave wave;
        fixed (byte* type = ".wav\0"u8)
        fixed (byte* data = bytes)
            wave = Raylib.LoadWaveFromMemory((sbyte*)type, data, bytes.Length);
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        sounds[clip] = sound;
        return sound;
    }

    public unsafe void Dispose()
    {
        if (!Ready) return;
        foreach (var source in voices.Keys.ToArray()) Release(source);
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
        foreach (var (data, _) in wavData.Values) NativeMemory.Free((void*)data);
        wavData.Clear();
        Raylib.CloseAudioDevice();
    }
}
