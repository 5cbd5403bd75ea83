using Quillop.Platform;

namespace Quillop;

/// <summary>Typed front of the store for the most used keys: reads checked as they are made (0 when absent), unchecked writes.</summary>
/// <remarks>
/// The store is a file a player can edit, or one an older or newer build wrote, so a read never hands out a number
/// the game cannot use: levels start at 1, coins at 0, and a look or ball outside its list reads as the first. The
/// stored value itself is left as it is.
/// </remarks>
public static class DataBase
{
    static PrefsStore Prefs => GameServices.Prefs;

    public static int GetCurrentLevel() => Math.Max(1, Prefs.GetInt("CurrentLevel"));
    public static void SetCurrentLevel(int level) => Prefs.SetInt("CurrentLevel", level);
    public static int GetCoins() => Math.Max(0, Prefs.GetInt("Coins"));
    public static void SetCoins(int coins) => Prefs.SetInt("Coins", coins);

    /// <summary>Adds to the balance, stopping at the largest number the store holds rather than wrapping round.</summary>
    public static int AddCoins(int amount)
    {
        int coins = Plus(GetCoins(), amount);
        SetCoins(coins);
        return coins;
    }

    /// <summary><paramref name="a"/> + <paramref name="b"/>, held within the 32 bits the store keeps.</summary>
    public static int Plus(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>A stored item number from 1 when it names one of <paramref name="count"/> items, else the first.</summary>
    public static int InList(int number, int count) => number >= 1 && number <= count ? number : 1;
    public static int GetSoundOn() => Prefs.GetInt("SoundOn");
    public static void SetSoundOn(int no) => Prefs.SetInt("SoundOn", no);
    public static int GetMusicOn() => Prefs.GetInt("MusicOn");
    public static void SetMusicOn(int no) => Prefs.SetInt("MusicOn", no);
    public static int GetVibrationOn() => Prefs.GetInt("VibrateOn");
    public static void SetVibrationOn(int no) => Prefs.SetInt("VibrateOn", no);
    public static int GetPlayer() => InList(Prefs.GetInt("CurrentPlayer"), ShopArt.LookCount);
    public static void SetPlayer(int no) => Prefs.SetInt("CurrentPlayer", no);
    public static int GetBall() => InList(Prefs.GetInt("CurrentBall"), ColorManager.ballColors.Length);
    public static void SetBall(int no) => Prefs.SetInt("CurrentBall", no);
    /// <summary>Checked by the level choice against the templates there are.</summary>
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
