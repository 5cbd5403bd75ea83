using Quillop.Platform;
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
        var root = run.FirstLevel;
        float start = root.Transform.Position.z, from = 0;
        foreach (var counter in root.GetComponentsInChildren<BallCounter>(includeInactive: true).OrderBy(c => c.pointNo))
        {
            float stop = counter.Transform.Parent!.Position.z - start;
            int balls = 0;
            foreach (var ball in root.GetComponentsInChildren<BallControl>(includeInactive: true))
                if (Between(ball.Transform.Position.z - start, from, stop)) balls++;
            foreach (var big in root.GetComponentsInChildren<MulBall>(includeInactive: true))
                if (Between(big.Transform.Position.z - start, from, stop)) balls += big.max;
            // A drone drops one ball each wait of its flight.
            foreach (var drone in root.GetComponentsInChildren<DronMove>(includeInactive: true))
            {
                if (!drone.isSpawnBall || !Between(drone.Transform.Position.z - start, from, stop)) continue;
                drone.RefreshTransforms(drone.Speed);
                balls += (int)(drone.GetDuration() / drone.spawnWait);
            }
            Assert.True(balls >= 1.4f * counter.targetBall, $"bin {counter.pointNo}: {balls} balls for {counter.targetBall}");
            from = stop + Checkpoint.Length;
        }
    }

    static bool Between(float z, float from, float to) => z > from && z < to;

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
    [InlineData(8)]
    [InlineData(10)]
    public void TheBotsRunnerClimbsOverTheRaisedStretchAndFinishesAtRoadHeight(int level)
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
        Assert.InRange(highest, 0.98f, 1.02f);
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
