using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>
/// Passing a checkpoint of the real level content: the opening brings the go-ahead trigger to the waiting runner,
/// which meets it once and resumes once.
/// </summary>
[Collection("Game")]
public class CheckpointPassTests
{
    /// <summary>In play on level 1 (two checkpoints), offline so that no advert is loaded.</summary>
    static GameFixture Playing()
    {
        var game = new GameFixture(stored: new() { ["iAgree"] = 1 });
        game.Network.Reachability = NetworkReachability.NotReachable;
        game.Step();
        game.Game.StartGame();
        game.Step();
        return game;
    }

    /// <summary>Runs to the next checkpoint, whose bin then opens as one that met its target does; true once the runner resumed.</summary>
    static bool PassCheckpoint(GameFixture game, int pointNo)
    {
        var runner = game.Runner;
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            var bin = runner.ContiBallCounter;
            if (bin is { isCounterStart: true } && bin.pointNo == pointNo && !bin.checkPointAnimation.Enabled)
            {
                bin.targetBall = 0;
                runner.lastPoint = pointNo;
                bin.checkPointAnimation.Enabled = true;
            }
            if (runner.lastPoint == pointNo && runner.isfrontMove && runner.forwardSpeed > 0) return true;
            game.Step();
        }
        return false;
    }

    static int CheckpointSounds(GameFixture game) =>
        game.Engine.AudioSystem.Recorder!.Plays.Count(p => p.Clip.Name == GameSounds.CheckPoint.Name);

    [Fact]
    public void EachCheckpointResumesTheRunOnceAndCountsOnceTowardsTheWingOffer()
    {
        using var game = Playing();
        for (int point = 1; point <= 2; point++)
        {
            Assert.True(PassCheckpoint(game, point), $"checkpoint {point} passed");
            Assert.Equal(!game.Runner.isnotshowad, game.Runner.adsbutton.ActiveSelf);
            game.StepSeconds(1.5);
            Assert.Equal(point, game.Runner.showbuttoncount);
            Assert.Equal(point, CheckpointSounds(game));
        }
    }

    [Fact]
    public void ARunnerStoppedByTheMissingVideoNoticeRightAfterACheckpointStaysStoppedUntilTheNoticeGoes()
    {
        using var game = Playing();
        Assert.True(PassCheckpoint(game, 1));
        game.Step();
        game.Game.WatchAdsandShowWing();
        Assert.True(game.Game.noAddText.ActiveSelf);
        game.StepSeconds(1.5);
        Assert.False(game.Runner.isfrontMove);
        Assert.Equal(0, game.Runner.forwardSpeed);
        game.StepSeconds(0.6);
        Assert.False(game.Game.noAddText.ActiveSelf);
        Assert.True(game.Runner.isfrontMove && game.Runner.forwardSpeed > 0);
    }
}
