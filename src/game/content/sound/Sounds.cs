namespace Quillop;

/// <summary>The game's sounds, synthesised on first use and kept. The same samples every run.</summary>
public static class Sounds
{
    public static Pcm BtnClick => field ??= EffectSounds.BtnClick();
    public static Pcm CheckPoint => field ??= EffectSounds.CheckPoint();
    public static Pcm LevelFinish => field ??= EffectSounds.LevelFinish();
    public static Pcm LevelFail => field ??= EffectSounds.LevelFail();
    public static Pcm PowerUp => field ??= EffectSounds.PowerUp();
    public static Pcm KeyCollected => field ??= EffectSounds.KeyCollected();
    public static Pcm BallTouch => field ??= EffectSounds.BallTouch();
    public static Pcm BallDrop => field ??= EffectSounds.BallDrop();
    public static Pcm Burst => field ??= EffectSounds.Burst();
    public static Pcm CoinTick => field ??= EffectSounds.CoinTick();
    public static Pcm Music => field ??= MusicLoop.Build();

    /// <summary>Every clip, for hosts that load all sounds up front.</summary>
    public static IReadOnlyList<Pcm> All => [BtnClick, CheckPoint, LevelFinish, LevelFail, PowerUp, KeyCollected, BallTouch, BallDrop, Burst, CoinTick, Music];
}
