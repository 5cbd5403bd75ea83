namespace Quillop.Platform;

/// <summary>Plays a clip on an object: from the beginning, looped or once, and one-shots over it; muted, with a volume.</summary>
/// <remarks>
/// Whether it is playing is tracked here on real time, so <see cref="IsPlaying"/> works with any backend: a clip that
/// does not loop stops after its length. A source on an object that is not active, or a disabled source, plays
/// nothing; deactivating it stops it.
/// </remarks>
public sealed class SoundSource : Component
{
    bool loop, mute, playing;
    float volume = 1f;
    double startedAt, oneShotsEndAt;

    public AudioClip? Clip { get; set; }

    /// <summary>Plays the clip as soon as the source is enabled (a burst's crackle when it is spawned).</summary>
    public bool PlayOnEnable { get; set; }

    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            // Ending a loop lets the current round finish: restart the clock at that round's start.
            if (!value && IsPlaying && Clip is { Length: > 0 } c) startedAt = Now - (Now - startedAt) % c.Length;
            loop = value;
            if (Created) Backend.SetLoop(this, value);
        }
    }

    /// <summary>Silences it without stopping it: time runs on and unmuting is heard where the clip has got to.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            if (mute == value) return;
            mute = value;
            if (Created) Backend.SetMute(this, value);
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            if (v == volume) return;
            volume = v;
            if (Created) Backend.SetVolume(this, v);
        }
    }

    /// <summary>The clip (not the one-shots) is playing, heard or muted.</summary>
    public bool IsPlaying => playing && Clip is { } c && (loop || Now - startedAt < c.Length);

    double Now => Engine.Time.RealTime;

    IAudioBackend Backend => Engine.AudioSystem.Backend;

    /// <summary>Starts the clip from its beginning, replacing what it played.</summary>
    public void Play()
    {
        if (Clip is not { } clip || !IsActiveAndEnabled) return;
        playing = true;
        startedAt = Now;
        Backend.Play(this, clip, loop, volume, mute);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source plays, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        oneShotsEndAt = Math.Max(oneShotsEndAt, Now + clip.Length);
        Backend.PlayOneShot(this, clip, Math.Clamp(volumeScale, 0f, 1f), volume, mute);
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        if (!IsSounding) return;
        playing = false;
        oneShotsEndAt = 0;
        Backend.Stop(this);
    }

    /// <summary>The clip or a one-shot may still be heard (one-shots are timed by their length).</summary>
    bool IsSounding => Created && (IsPlaying || Now < oneShotsEndAt);

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroyed() => Backend.Release(this);
}
