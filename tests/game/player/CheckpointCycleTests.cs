/*
 * Takes one checkpoint through its whole cycle: the runner halts at the line, the bin's counting
 * window opens, balls are thrown and counted, and the run either ends or goes on. Most tests build
 * the road with WithCheckpoint, bring the runner to the line with RunToTheStop, then place balls
 * with DropIntoBin and step time to just before and just after a deadline. RunToTheStop has to
 * come first wherever balls should count, because the window opens only at the stop; the last two
 * tests leave it out to see balls burst instead.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class CheckpointCycleTests
{
    static readonly string[] Praise = { "Nice!!", "Good!!", "Smart!!", "Perfect!!", "Awesome!!", "Amazing!!", "Super!!" };

    /// <summary>A road with one checkpoint 10 units in and nothing else on it.</summary>
    static RunnerFixture WithCheckpoint(int target, out BallCounter counter)
    {
        var f = new RunnerFixture(RunnerFixture.Level(40, level => Checkpoint.Build(level, 10, 1, target)));
        counter = f.Engine.FindBehaviour<BallCounter>()!;
        return f;
    }

    /// <summary>
    /// Returns on the step in which the runner halts, so the delays tested afterwards are measured
    /// from the opening of the window. Fails if no halt comes within 10 seconds.
    /// </summary>
    static void RunToTheStop(RunnerFixture f)
    {
        f.Play();
        Assert.True(f.StepUntil(() => !f.Runner.isfrontMove, 10));
    }

    /// <summary>
    /// Places the ball just above the bin's own position; different x offsets keep several balls
    /// from starting inside each other.
    /// </summary>
    static SceneObject DropIntoBin(RunnerFixture f, BallCounter counter, float x = 0) =>
        f.Ball(counter.Transform.Position + new Vec3(x, 0.1f, 0));

    static float Speed(SceneObject ball) => ball.GetComponent<RigidBody>()!.Velocity.magnitude;

    [Fact]
    public void TheRunnerStopsAtTheStopLineAndOpensTheBinsWindow()
    {
        using var f = WithCheckpoint(10, out var counter);
        Assert.Equal("0 / 10", counter.text1.Text);
        Assert.False(counter.checkPointAnimation.Enabled);
        RunToTheStop(f);

        Assert.Equal(0, f.Runner.forwardSpeed);
        Assert.Same(counter, f.Runner.ContiBallCounter);
        Assert.True(counter.isCounterStart);
        // Halted as the scoop's tips, some 1.5 ahead of its feet, meet the line.
        Assert.InRange(f.RunnerPosition.z, 12 - 1.7f, 12 - 1.3f);
        f.StepSeconds(1);
        // The first second lets the halt settle; after it the position must match exactly, so even
        // a slow creep fails.
        float z = f.RunnerPosition.z;
        f.StepSeconds(1);
        Assert.Equal(z, f.RunnerPosition.z);
    }

    [Fact]
    public void ForTwoSecondsBallsWithinReachOfTheGroundPointAreThrownForward()
    {
        using var f = WithCheckpoint(10, out _);
        RunToTheStop(f);
        var p = f.RunnerPosition;
        // Beside the runner, 1.2 and 1.5 from its ground point.
        var near = f.Ball(new Vec3(p.x - 1.2f, Ball.Radius, p.z));
        var far = f.Ball(new Vec3(p.x + 1.5f, Ball.Radius, p.z));
        var counted = f.Ball(new Vec3(p.x + 1.2f, Ball.Radius, p.z - 0.3f));
        // Counting a ball removes its tag, so this one stands for a counted ball: nearer than the
        // far one, yet left alone.
        counted.Tag = SceneObject.Untagged;
        f.Host.Step();
        var thrown = near.GetComponent<RigidBody>()!.Velocity;
        Assert.InRange(thrown.z, 8f, 11.1f);
        Assert.InRange(thrown.y, -0.5f, 0.5f);
        Assert.True(Speed(far) < 0.5f);
        Assert.True(Speed(counted) < 0.5f);

        // With the step before it this makes about 1.7 seconds, still inside the two.
        f.StepSeconds(1.7f);
        var late = f.Ball(new Vec3(p.x - 1.1f, Ball.Radius, p.z - 0.3f));
        f.Host.Step();
        Assert.True(Speed(late) > 8f);

        // Now about 2.1 seconds have passed, so a ball at the very spot where the last one was
        // thrown stays at rest.
        f.StepSeconds(0.4f);
        var after = f.Ball(new Vec3(p.x - 1.1f, Ball.Radius, p.z - 0.3f));
        f.StepSeconds(0.2f);
        Assert.True(Speed(after) < 0.5f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void ShortOfTheTargetTheWindowClosesAfterThreeAndAHalfUnpausedSecondsWithGameOver(float paused)
    {
        using var f = WithCheckpoint(3, out var counter);
        RunToTheStop(f);
        DropIntoBin(f, counter, -0.5f);
        DropIntoBin(f, counter, 0.5f);
        f.StepSeconds(1);
        f.Game.isPaues = true;
        f.StepSeconds(paused);
        f.Game.isPaues = false;

        // 1 + 2.4 = 3.4 unpaused seconds, just short of 3.5; the next 0.2 passes it. In the case
        // with a paused second, 4.4 seconds have gone by here and the game must still be on.
        f.StepSeconds(2.4f);
        Assert.False(f.Game.isGameOver);
        Assert.Equal("2 / 3", counter.text1.Text);
        f.StepSeconds(0.2f);
        Assert.True(f.Game.isGameOver);
        Assert.True(f.Game.gameOverPanel.ActiveSelf);
        Assert.False(counter.isCounterStart);
        Assert.False(f.Runner.isSwapMove);
        Assert.False(counter.checkPointAnimation.Enabled);
    }

    [Theory]
    [InlineData(1, 3, 1, "3 / 1")]
    [InlineData(2, 2, 5, "2 / 5")]
    public void TheLabelCountsPastTwiceTheTargetAndFollowsATargetChangedAfterTheBinWasMade(int target, int balls, int changedTo, string shown)
    {
        using var f = WithCheckpoint(target, out var counter);
        // Changed after the bin was built but before any ball lands: a bin made for 2 and changed
        // to 5 must read "2 / 5" after two balls.
        counter.targetBall = changedTo;
        RunToTheStop(f);
        for (int i = 0; i < balls; i++) DropIntoBin(f, counter, 0.6f * i - 0.6f);
        f.Host.Step(2);
        Assert.Equal(shown, counter.text1.Text);
    }

    [Fact]
    public void ABallIsCountedAndPaidOnceEvenIfItComesBackIn()
    {
        using var f = WithCheckpoint(10, out var counter);
        RunToTheStop(f);
        var ball = DropIntoBin(f, counter);
        f.Host.Step(2);
        // Losing the tag is what marks the ball as counted and keeps it from being paid again.
        Assert.Equal(SceneObject.Untagged, ball.Tag);
        Assert.Equal(1, DataBase.GetCoins());
        Assert.Equal("1", f.Game.coinText.Value);
        Assert.Equal(1, f.Game.levelScore);
        Assert.Equal("1 / 10", counter.text1.Text);

        var inside = ball.Transform.Position;
        // Lifted clear for two steps, then put back, so that the ball really enters the bin a
        // second time.
        ball.Transform.Position = inside + new Vec3(0, 3, 0);
        f.Host.Step(2);
        ball.Transform.Position = inside;
        f.Host.Step(2);
        Assert.Equal(1, DataBase.GetCoins());
        Assert.Equal("1 / 10", counter.text1.Text);
    }

    [Fact]
    public void AtTheTargetThePraiseShowsTheCheckpointOpensLaterAndTheRunnerGoesOnAfterMeetingGoAhead()
    {
        using var f = WithCheckpoint(2, out var counter);
        RunToTheStop(f);
        DropIntoBin(f, counter, -0.5f);
        DropIntoBin(f, counter, 0.5f);
        // The step in which the second ball is counted starts the delay: still closed 2.4 seconds
        // later, open by 2.6.
        Assert.True(f.StepUntil(() => f.Game.levelScore == 2, 1));
        Assert.Contains(counter.text2.Text, Praise);
        Assert.Equal(1, f.Runner.lastPoint);

        f.StepSeconds(2.4f);
        Assert.False(counter.checkPointAnimation.Enabled);
        f.StepSeconds(0.2f);
        Assert.True(counter.checkPointAnimation.Enabled);

        // The sound marks the meeting with the go-ahead; the runner then waits about one more
        // second, still at 0.9 and moving by 1.1.
        Assert.True(f.StepUntil(() => f.Sounds("CheckPoint").Count == 1, 3));
        Assert.False(f.Runner.isfrontMove);
        f.StepSeconds(0.9f);
        Assert.False(f.Runner.isfrontMove);
        f.StepSeconds(0.2f);
        Assert.True(f.Runner.isfrontMove);
        Assert.Equal(4.3f, f.Runner.forwardSpeed);
        Assert.True(f.Game.pointImage[0].ActiveSelf);
        // The window ran out after the target: no game over, and the run goes over the closed bin.
        Assert.False(f.Game.isGameOver);
        float z = f.RunnerPosition.z;
        f.StepSeconds(2);
        // At 4.3 units a second two seconds cover about 8.6, so more than 8 means nothing held the
        // runner up at the bin.
        Assert.True(f.RunnerPosition.z > z + 8);
    }

    [Fact]
    public void ABallThatFallsInBeforeTheWindowBurstsUncounted()
    {
        using var f = WithCheckpoint(10, out var counter);
        // The runner has not been started, so the window is shut and the ball keeps its tag and
        // earns nothing.
        var ball = DropIntoBin(f, counter);
        Assert.True(f.StepUntil(() => !ball.ActiveSelf, 3));
        Assert.Equal(SceneNames.Ball, ball.Tag);
        Assert.Equal(0, DataBase.GetCoins());
        Assert.Equal("0 / 10", counter.text1.Text);
        Assert.Contains(f.Engine.Roots, r => r.Name == "BallBurst" && r.ActiveSelf);
    }

    [Fact]
    public void ABurstFromAPoolFilledAheadCrackles_MutedWhenSoundIsOff_AndTheFillIsSilent()
    {
        using var f = WithCheckpoint(10, out var counter);
        // Filling makes the copies in advance, and making them must not play the crackle.
        f.Engine.FillPool(BallBurst.Template);
        Assert.Empty(f.Sounds(GameSounds.Burst.Name));
        f.Game.isSound = false;
        var ball = DropIntoBin(f, counter);
        Assert.True(f.StepUntil(() => !ball.ActiveSelf, 3));

        var crackle = Assert.Single(f.Audio.Plays, p => p.Clip == GameSounds.Burst);
        // With sound off the clip is still played, only muted, so the recorder lists it.
        Assert.True(crackle.Muted);
        // One copy fewer is idle, which shows the burst was taken from the filled pool.
        Assert.Equal(BallBurst.Template.PoolSize - 1, f.Engine.IdleCopies(BallBurst.Template));
    }
}
