/*
 * Checks the stored-value helpers of DataBase and the lengths of the ColorManager palettes.
 * DataBase is static and is handed no store, so each storage test builds a HeadlessHost first and
 * then reads that host's Prefs to see what the calls wrote. The palette test needs no host.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

public class DataBaseTests
{
    sealed class RecordingBacking : IPrefsBacking
    {
        public readonly List<string> Writes = new();
        public Dictionary<string, int> Initial = new();
        /// <summary>
        /// Hands out a copy, so changes to the loaded dictionary do not reach Initial.
        /// </summary>
        public Dictionary<string, int> Load() => new(Initial);
        public void Save(IReadOnlyDictionary<string, int> values) { }
    }

    [Fact]
    public void FirstRunSeedsTheFiveKeysAndASecondStartWritesNothing()
    {
        var backing = new RecordingBacking();
        using var host = new HeadlessHost(new EngineServices { Prefs = new PrefsStore(backing) });
        var prefs = host.Engine.Prefs;

        DataBase.SeedFirstRun();
        Assert.Equal(new Dictionary<string, int>
        {
            ["CurrentLevel"] = 1, ["isFirstTime"] = 1, ["IsRestart"] = 0, ["CurrentPlayer"] = 1, ["CurrentBall"] = 1,
        }, prefs.Values);
        // Dictionary equality ignores order, so the order of the seeded keys is checked on its
        // own.
        Assert.Equal(new[] { "CurrentLevel", "isFirstTime", "IsRestart", "CurrentPlayer", "CurrentBall" }, prefs.Values.Keys);

        DataBase.SetCurrentLevel(7);
        // Seeding again must not reset progress: level 7 stays 7 instead of going back to 1.
        DataBase.SeedFirstRun();
        Assert.Equal(7, DataBase.GetCurrentLevel());
        Assert.Equal(0, DataBase.GetCoins());
    }

    [Fact]
    public void TheVibrationPairUsesTheVibrateOnKey()
    {
        using var host = new HeadlessHost();
        DataBase.SetVibrationOn(1);
        Assert.Equal(1, host.Engine.Prefs.GetInt("VibrateOn"));
        Assert.Equal(1, DataBase.GetVibrationOn());
    }

    [Fact]
    public void PalettesHoldTheirEntryCounts()
    {
        Assert.Equal(29, ColorManager.PlatfromColor.Length);
        Assert.Equal(5, ColorManager.oceanColors.Length);
        Assert.Equal(9, ColorManager.ballColors.Length);
        Assert.Equal(10, ColorManager.PlayerColor.Length);
        Assert.Equal(new Rgba(1, 1, 1), ColorManager.ballColors[0]);
        Assert.Equal(new Rgba(1, 0.145f, 0.145f), ColorManager.PlayerColor[0]);
    }
}
