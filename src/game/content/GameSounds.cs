/*
 * Converts a sound to an engine clip when its property is first read and keeps it in that
 * property's backing field, so later reads share one clip and unread sounds are not converted.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The game's synthesised sounds as engine clips, made once per process.</summary>
public static class GameSounds
{
    public static AudioClip BtnClick => field ??= Clip(Sounds.BtnClick);
    public static AudioClip CheckPoint => field ??= Clip(Sounds.CheckPoint);
    public static AudioClip LevelFinish => field ??= Clip(Sounds.LevelFinish);
    public static AudioClip LevelFail => field ??= Clip(Sounds.LevelFail);
    public static AudioClip PowerUp => field ??= Clip(Sounds.PowerUp);
    public static AudioClip KeyCollected => field ??= Clip(Sounds.KeyCollected);
    public static AudioClip BallTouch => field ??= Clip(Sounds.BallTouch);
    public static AudioClip BallDrop => field ??= Clip(Sounds.BallDrop);
    public static AudioClip Burst => field ??= Clip(Sounds.Burst);
    public static AudioClip Music => field ??= Clip(Sounds.Music);

    /// <summary>
    /// The Pcm's loop flag is not carried over; looping is set on the SoundSource, as for Music.
    /// </summary>
    static AudioClip Clip(Pcm pcm) => new(pcm.Name, pcm.Samples, pcm.SampleRate);
}
