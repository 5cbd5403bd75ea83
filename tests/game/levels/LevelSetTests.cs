using Quillop.Tests.Stress;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class LevelSetTests
{
    public static TheoryData<int> LevelsFromThree()
    {
        var data = new TheoryData<int>();
        for (int level = 3; level <= LevelSet.Templates.Length; level++) data.Add(level);
        return data;
    }

    public static TheoryData<int> AllLevels()
    {
        var data = new TheoryData<int>();
        for (int level = 1; level <= LevelSet.Templates.Length; level++) data.Add(level);
        return data;
    }

    /// <summary>Straight down the middle the side balls and multipliers are missed: some bin falls short.</summary>
    [Theory]
    [MemberData(nameof(LevelsFromThree))]
    public void WithoutSteeringALevelFromTheThirdOnFailsACheckpoint(int level)
    {
        using var run = new BotRun(level, seed: 2, steer: false);
        Assert.True(run.PlayLevel());
        Assert.True(run.Failed);
    }

    [Fact]
    public void TheBotPlaysSeveralLevelsInARowOnTheSameRoad()
    {
        using var run = new BotRun(1, seed: 1);
        var first = run.FirstLevel;
        for (int level = 1; level <= 2; level++)
        {
            Assert.True(run.PlayLevel());
            Assert.True(run.Completed, $"level {level}");
            Assert.Equal(level + 1, run.Game.currentLevelNo);
            run.Game.btnTapToConti();
            run.Step();
        }
        Assert.True(first.Destroyed);
        Assert.True(DataBase.GetCoins() >= 10 + 15 + 12 + 14);
    }

    [LongTheory]
    [Trait("Category", "Long")]
    [MemberData(nameof(AllLevels))]
    public void TheBotCompletesEveryLevelOnAtLeastFourOfFiveSeeds(int level)
    {
        int wins = 0;
        for (int seed = 1; seed <= 5; seed++)
        {
            using var run = new BotRun(level, seed);
            run.PlayLevel();
            if (run.Completed) wins++;
        }
        Assert.True(wins >= 4, $"{wins} of 5");
    }
}
