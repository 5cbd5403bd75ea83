using Quillop.Platform;

namespace Quillop;

/// <summary>Plays the named sound effects and owns the background music; the first one survives reloads.</summary>
public sealed class SoundManger : Behaviour
{
    public static SoundManger instance = null!;

    public SoundSource checkPoint = null!;
    public SoundSource levelFinish = null!;
    public SoundSource levelFail = null!;
    public SoundSource btnClick = null!;
    public SoundSource powerUp = null!;
    public SoundSource keycollect = null!;
    public SoundSource bgMusic = null!;

    protected override void OnCreate()
    {
        RunCopy.Claim(ref instance, this);
        bgMusic.Mute = GameServices.Prefs.GetInt("MusicOn") != 0;
    }

    /// <summary>Starts the source for an exact, case-sensitive name; silent while sound effects are off.</summary>
    public void PlaySound(string name)
    {
        if (!GameController.instance.isSound) return;
        SoundSource? source = name switch
        {
            "CheckPoint" => checkPoint,
            "LevelFinish" => levelFinish,
            "LevelFail" => levelFail,
            "BtnClick" => btnClick,
            "PowerUp" => powerUp,
            "keycollected" => keycollect,
            _ => null,
        };
        source?.Play();
    }
}
