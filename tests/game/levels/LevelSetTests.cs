using Quillop.Bot;
using Quillop.Tests.Stress;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class LevelSetTests
{
    const int Seeds = 5;

    public static TheoryData<int> AllLevels()
    {
        var data = new TheoryData<int>();
        for (int level = 1; level <= LevelSet.Templates.Length; level++) data.Add(level);
        return data;
    }

    public static TheoryData<int, int> LevelsFromThreeOnEverySeed()
    {
        var data = new TheoryData<int, int>();
        for (int level = 3; level <= LevelSet.Templates.Length; level++)
            for (int seed = 1; seed <= Seeds; seed++)
                data.Add(level, seed);
        return data;
    }

    /// <summary>Straight down the middle the balls at the sides pass outside the scoop: some bin falls short.</summary>
    [Theory]
    [MemberData(nameof(LevelsFromThreeOnEverySeed))]
    public void WithoutSteeringALevelFromTheThirdOnFailsACheckpoint(int level, int seed)
    {
        using var run = new BotRun(level, seed, steer: false);
        Assert.True(run.PlayLevel());
        Assert.True(run.Failed);
    }

    /// <summary>The targets start at 10, rise from bin to bin within a level and from level to level, and end in the thirties.</summary>
    [Fact]
    public void TheTargetsRiseOverTheSet()
    {
        var levels = new List<int[]>();
        for (int level = 1; level <= LevelSet.Templates.Length; level++)
        {
            using var run = new BotRun(level, seed: 1, steer: false);
            levels.Add(run.Bins(run.FirstLevel).Select(b => b.target).ToArray());
        }
        Assert.Equal(10, levels[0][0]);
        for (int i = 0; i < levels.Count; i++)
        {
            var targets = levels[i];
            Assert.InRange(targets.Length, 2, 4);
            for (int k = 1; k < targets.Length; k++) Assert.True(targets[k] > targets[k - 1], $"level {i + 1}: {string.Join(", ", targets)}");
            if (i == 0) continue;
            Assert.True(targets[0] >= levels[i - 1][0], $"level {i + 1} starts below level {i}");
            Assert.True(targets[^1] >= levels[i - 1][^1], $"level {i + 1} ends below level {i}");
        }
        Assert.InRange(levels[^1][^1], 30, 40);
    }

    /// <summary>Before each bin the level brings well over its target in loose balls, crates, multipliers and drones: a fair player misses some and still passes.</summary>
    [Theory]
    [MemberData(nameof(AllLevels))]
    public void EachBinHasFarMoreBallsBeforeItThanItsTarget(int level)
    {
        using var run = new BotRun(level, seed: 1, steer: false);
        var bins = LevelSupply.BeforeEachBin(run.FirstLevel);
        for (int i = 0; i < bins.Count; i++)
            Assert.True(bins[i].balls >= 1.4f * bins[i].target, $"bin {i + 1}: {bins[i].balls} balls for {bins[i].target}");
    }

    /// <summary>Up to the last template a stored level plays its own; past it, the template that "LastLevel" names.</summary>
    [Theory]
    [InlineData(13, 5, "Level13")]
    [InlineData(24, 0, "Level24")]
    [InlineData(25, 17, "Level18")]
    [InlineData(25, 23, "Level24")]
    [InlineData(60, 0, "Level1")]
    public void AStoredLevelPlaysItsTemplateAndPastTheSetTheOneLastLevelNames(int level, int lastLevel, string template)
    {
        using var run = new BotRun(level, seed: 1, steer: false, stored: new Dictionary<string, int> { ["LastLevel"] = lastLevel });
        Assert.Equal(template, run.FirstLevel.Name);
        Assert.Equal(level, run.Game.currentLevelNo);
    }

    /// <summary>Once the last template is reached, the level built ahead is drawn from the whole set but the first.</summary>
    [Fact]
    public void PastTheLastTemplateTheLevelsBuiltAheadComeFromTheWholeSetButTheFirst()
    {
        int count = LevelSet.Templates.Length;
        using var run = new BotRun(count, seed: 1, steer: false);
        var drawn = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            run.Game.LoadNextLevel();
            drawn.Add(run.Game.tempLevel);
            Assert.Equal(LevelSet.Templates[run.Game.tempLevel].Name, run.Game.currentLevel!.Name);
            run.Host.Engine.Destroy(run.Game.destroyLevel!);
            run.Step();
        }
        Assert.DoesNotContain(0, drawn);
        Assert.InRange(drawn.Max(), count - 4, count - 1);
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
        Assert.True(DataBase.GetCoins() >= 10 + 15 + 14 + 18);
    }

    /// <summary>Where a level's road rises, the runner climbs onto the raised stretch and is back at road height for the bins and the next level.</summary>
    [Theory]
    [InlineData(8, 1f)]
    [InlineData(10, 1f)]
    [InlineData(17, 1f)]
    [InlineData(22, 1.2f)]
    public void TheBotsRunnerClimbsOverTheRaisedStretchAndFinishesAtRoadHeight(int level, float height)
    {
        using var run = new BotRun(level, seed: 1);
        float highest = 0;
        for (int i = 0; i < 150 / BotRun.StepTime && !run.Completed && !run.Failed; i++)
        {
            run.Step();
            highest = MathF.Max(highest, run.Runner.Transform.Position.y);
            if (!run.Runner.isfrontMove) Assert.InRange(run.Runner.Transform.Position.y, -0.01f, 0.01f);
        }
        Assert.True(run.Completed);
        Assert.InRange(highest, height - 0.02f, height + 0.02f);
        Assert.InRange(run.Runner.Transform.Position.y, -0.01f, 0.01f);
    }

    [LongTheory]
    [Trait("Category", "Long")]
    [MemberData(nameof(AllLevels))]
    public void TheBotCompletesEveryLevelOnAtLeastFourOfFiveSeeds(int level)
    {
        int wins = 0;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var run = new BotRun(level, seed);
            run.PlayLevel();
            if (run.Completed) wins++;
        }
        Assert.True(wins >= 4, $"{wins} of {Seeds}");
    }
}
