using Quillop.Platform;

namespace Quillop;

/// <summary>Typed front of the store for the most used keys; plain reads (0 when absent) and unchecked writes.</summary>
public static class DataBase
{
    static PrefsStore Prefs => GameServices.Prefs;

    public static int GetCurrentLevel() => Prefs.GetInt("CurrentLevel");
    public static void SetCurrentLevel(int level) => Prefs.SetInt("CurrentLevel", level);
    public static int GetCoins() => Prefs.GetInt("Coins");
    public static void SetCoins(int coins) => Prefs.SetInt("Coins", coins);
    public static int GetSoundOn() => Prefs.GetInt("SoundOn");
    public static void SetSoundOn(int no) => Prefs.SetInt("SoundOn", no);
    public static int GetMusicOn() => Prefs.GetInt("MusicOn");
    public static void SetMusicOn(int no) => Prefs.SetInt("MusicOn", no);
    public static int GetVibrationOn() => Prefs.GetInt("VibrateOn");
    public static void SetVibrationOn(int no) => Prefs.SetInt("VibrateOn", no);
    public static int GetPlayer() => Prefs.GetInt("CurrentPlayer");
    public static void SetPlayer(int no) => Prefs.SetInt("CurrentPlayer", no);
    public static int GetBall() => Prefs.GetInt("CurrentBall");
    public static void SetBall(int no) => Prefs.SetInt("CurrentBall", no);
    public static int GetLastLevel() => Prefs.GetInt("LastLevel");
    public static void SetLastLevel(int no) => Prefs.SetInt("LastLevel", no);

    /// <summary>First-run seeding: only when "isFirstTime" is absent, in this order.</summary>
    public static void SeedFirstRun()
    {
        if (Prefs.HasKey("isFirstTime")) return;
        SetCurrentLevel(1);
        Prefs.SetInt("isFirstTime", 1);
        Prefs.SetInt("IsRestart", 0);
        SetPlayer(1);
        SetBall(1);
    }
}
