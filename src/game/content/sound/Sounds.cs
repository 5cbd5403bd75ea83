/*
 * Each property passes a key and a recipe to GeneratedContent.Made on its first read and keeps the
 * resulting Pcm in its backing field. Later reads return that same object, so callers share one
 * Samples array and must not write into it. Reading All makes whatever clips are still missing.
 */
namespace Quillop;

/// <summary>The game's sounds, synthesised on first use and kept. The same samples every run.</summary>
public static class Sounds
{
    public static Pcm BtnClick => field ??= GeneratedContent.Made("Sounds.BtnClick", EffectSounds.BtnClick);
    public static Pcm CheckPoint => field ??= GeneratedContent.Made("Sounds.CheckPoint", EffectSounds.CheckPoint);
    public static Pcm LevelFinish => field ??= GeneratedContent.Made("Sounds.LevelFinish", EffectSounds.LevelFinish);
    public static Pcm LevelFail => field ??= GeneratedContent.Made("Sounds.LevelFail", EffectSounds.LevelFail);
    public static Pcm PowerUp => field ??= GeneratedContent.Made("Sounds.PowerUp", EffectSounds.PowerUp);
    /// <summary>
    /// The clip's own Name is the lower-case "keycollected", unlike the key here.
    /// </summary>
    public static Pcm KeyCollected => field ??= GeneratedContent.Made("Sounds.KeyCollected", EffectSounds.KeyCollected);
    public static Pcm BallTouch => field ??= GeneratedContent.Made("Sounds.BallTouch", EffectSounds.BallTouch);
    public static Pcm BallDrop => field ??= GeneratedContent.Made("Sounds.BallDrop", EffectSounds.BallDrop);
    public static Pcm Burst => field ??= GeneratedContent.Made("Sounds.Burst", EffectSounds.Burst);
    /// <summary>
    /// The one clip with Loop true, since its recipe mixes into a circular buffer.
    /// </summary>
    public static Pcm Music => field ??= GeneratedContent.Made("Sounds.Music", MusicLoop.Build);

    /// <summary>Every clip, for hosts that load all sounds up front.</summary>
    public static IReadOnlyList<Pcm> All => [BtnClick, CheckPoint, LevelFinish, LevelFail, PowerUp, KeyCollected, BallTouch, BallDrop, Burst, Music];
}
