using Quillop.Platform;

namespace Quillop.Tests.Stress;

/// <summary>
/// What must hold after every frame of play: the store's values in their ranges, coins changed only by what the game
/// pays or charges, and always a way out (a control to press, a running runner, an advert to close or a transition
/// that ends within <see cref="StuckSeconds"/>).
/// </summary>
sealed class PlayChecks
{
    /// <summary>Longer than any timed transition of the game (checkpoint count and opening, countdowns, notices).</summary>
    public const double StuckSeconds = 20;

    /// <summary>What the shop charges for a runner look or a ball colour.</summary>
    static readonly int[] Prices = { 700, 1000 };
    const int MenuReward = 5;

    readonly List<Button> buttons = new();
    readonly List<UiElement> scratch = new();
    GameController? game;
    int coins, levelScore, lastLevelCoin;
    double stuckFor;

    /// <summary>Why the state after this frame is wrong, or null when it is sound.</summary>
    public string? Check(Engine engine, double frameTime)
    {
        var prefs = engine.Prefs;
        if (prefs.GetInt("CurrentLevel") < 1) return $"\"CurrentLevel\" is {prefs.GetInt("CurrentLevel")}";
        if (prefs.HasKey("pluskey") && prefs.GetInt("pluskey") is < 0 or > 3) return $"\"pluskey\" is {prefs.GetInt("pluskey")}";
        foreach (var key in new[] { "SoundOn", "MusicOn", "VibrateOn" })
            if (prefs.GetInt(key) is not (0 or 1)) return $"\"{key}\" is {prefs.GetInt(key)}";
        return CheckCoins(prefs.GetInt("Coins")) ?? CheckWayOut(engine, frameTime);
    }

    string? CheckCoins(int now)
    {
        if (now < 0) return $"coins are {now}";
        var current = GameController.instance;
        // A flow may pay the level's coins and reload the scene in one frame, so the old scene's coins count too.
        int previousLevelCoin = current == game ? current.levelcoin : lastLevelCoin;
        if (current != game)
        {
            // A new scene: its controller counts the level's balls from zero.
            game = current;
            levelScore = current.levelScore;
        }
        lastLevelCoin = current.levelcoin;
        int counted = current.levelScore - levelScore;
        levelScore = current.levelScore;
        int change = now - coins;
        coins = now;
        if (change == 0) return null;
        bool paid = change > 0 && (change == counted || change == MenuReward || change == current.levelcoin || change == previousLevelCoin || IsGift(change));
        bool charged = change < 0 && Array.IndexOf(Prices, -change) >= 0;
        return paid || charged ? null : $"coins changed by {change} (balls counted this frame: {counted}, level coins: {current.levelcoin})";
    }

    static bool IsGift(int coins)
    {
        for (int box = 0; box < 9; box++)
            if (PlayerMove.GiftCoins(box) == coins) return true;
        return false;
    }

    string? CheckWayOut(Engine engine, double frameTime)
    {
        var runner = PlayerMove.instance;
        bool running = runner.isfrontMove && runner.forwardSpeed > 0;
        bool advert = engine.AdsSdk is { OverlayOpen: true };
        if (!running && !advert)
        {
            ReachableButtons.Collect(engine, buttons, scratch);
            if (buttons.Count == 0)
            {
                stuckFor += frameTime;
                return stuckFor > StuckSeconds ? $"nothing to press, no runner running and no advert for {StuckSeconds} s" : null;
            }
        }
        stuckFor = 0;
        return null;
    }
}
