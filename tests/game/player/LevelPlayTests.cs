using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class LevelPlayTests
{
    /// <summary>Played from the play button without steering: both bins pass and the level finishes.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ALevelRunStraightThroughPassesItsCheckpointsAndFinishes(int index)
    {
        var levels = LevelSet.Templates;
        // The first template is the one spawned at the start; the other is built ahead.
        using var f = new RunnerFixture(new[] { levels[index], levels[1 - index] });
        f.Play();
        Assert.True(f.StepUntil(() => f.Game.levelFinishPanel.ActiveSelf || f.Game.isGameOver, 90));
        Assert.False(f.Game.isGameOver);
        Assert.Equal(2, f.Runner.lastPoint);
        // At least the two targets were paid.
        Assert.True(DataBase.GetCoins() >= 25);
    }

    [Fact]
    public void TheNextLevelIsBuiltAheadAndThePreviousOneGoesOnceTheRunnerIsInTheNext()
    {
        using var f = new RunnerFixture(LevelSet.Templates);
        var first = f.Game.currentLevel!;
        f.Play();
        Assert.True(f.StepUntil(() => f.Game.currentLevel != first, 10));
        var next = f.Game.currentLevel!;
        Assert.Equal(first.Transform.Position + new Vec3(0, 0, LevelOne.Length), next.Transform.Position);

        Assert.True(f.StepUntil(() => f.Game.levelFinishPanel.ActiveSelf, 90));
        f.Game.btnTapToConti();
        Assert.True(f.StepUntil(() => first.Destroyed, 10));
        Assert.True(f.RunnerPosition.z > next.Transform.Position.z);
        Assert.False(next.Destroyed);
    }
}
