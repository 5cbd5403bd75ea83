using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>What the menu's tests do and read on the real game scene.</summary>
static class MenuSteps
{
    public static MainMenu Menu(this GameFixture _) => MainMenu.instance;

    /// <summary>The back key goes down for one frame.</summary>
    public static void Back(this GameFixture game)
    {
        game.Host.PressBack();
        game.Step();
    }

    /// <summary>Click sounds played so far.</summary>
    public static int Clicks(this GameFixture game) =>
        game.Engine.AudioSystem.Recorder!.Plays.Count(p => p.Clip.Name == GameSounds.BtnClick.Name);

    public static int Selections(this GameFixture game) => game.Haptics.Played.Count(k => k == HapticKind.Selection);

    /// <summary>The scene started for a player who has already agreed to the privacy policy, with <paramref name="stored"/>; no events yet.</summary>
    public static GameFixture Agreed(bool android = false, int width = 720, int height = 1280, params (string Key, int Value)[] stored)
    {
        var values = new Dictionary<string, int> { ["iAgree"] = 1 };
        foreach (var (key, value) in stored) values[key] = value;
        var game = new GameFixture(stored: values, android: android, width: width, height: height);
        game.Step();
        game.Analytics.Clear();
        return game;
    }
}
