using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class LevelKeyTests
{
    /// <summary>
    /// A returning player with stored keys: the level shows the next key they lack (none with all three), and taking
    /// it adds to what is stored. The scene runs at the window's 60 frames a second, so its first frame comes before
    /// the first physics step; "continued" is the level built ahead on the road, shown its key by a completion.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void TheLevelShowsTheNextKeyLackingAndTakingItKeepsTheStoredOnes(int held, bool continued)
    {
        var stored = new Dictionary<string, int> { ["isFirstTime"] = 1, ["iAgree"] = 1, ["CurrentLevel"] = 1, ["pluskey"] = held };
        using var f = new GameFixture(stored: stored);
        // A key was shown already in this run of the application, as after a restart: the first level shows none.
        if (continued) LevelData.isselectkey = true;
        f.Step();
        f.Game.StartGame();
        f.StepSeconds(0.5);
        if (continued)
        {
            Assert.All(Shown(f.Game.currentLevel!), Assert.False);
            f.Game.LoadNextLevel();
            f.StepSeconds(0.5);
            f.Game.LevelCompletedAfter();
            f.Step(2);
            f.Game.btnTapToConti();
        }

        var keys = Shown(f.Game.currentLevel!);
        for (int i = 0; i < 3; i++) Assert.True(keys[i] == (i == held), $"{held} held: key {i + 1} shown is {keys[i]}");
        if (held == 3)
        {
            f.StepSeconds(0.5);
            Assert.Equal(3, f.Prefs.GetInt("pluskey"));
        }
        else
        {
            var key = f.Game.currentLevel!.GetComponent<LevelData>()!.key[held];
            Assert.True(f.Host.StepUntil(() =>
            {
                key.Transform.Position = f.Runner.Transform.Position;
                return f.Prefs.GetInt("pluskey") != held;
            }, 30), "the runner never took the key brought to it");
            Assert.Equal(held + 1, f.Prefs.GetInt("pluskey"));
            Assert.Equal(held + 1, f.Runner.keycount);
        }
    }

    static bool[] Shown(SceneObject level) => Array.ConvertAll(level.GetComponent<LevelData>()!.key, k => k.ActiveSelf);
}
