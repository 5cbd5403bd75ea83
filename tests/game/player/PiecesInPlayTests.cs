using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>The drone, multiplier and crate pieces in a level, with the real runner running through it.</summary>
[Collection("Game")]
public class PiecesInPlayTests
{
    /// <summary>The game's balls under <paramref name="root"/>, not yet counted by a bin.</summary>
    static List<SceneObject> BallsUnder(SceneObject root)
    {
        var balls = new List<SceneObject>();
        root.Walk(o => { if (o.GetComponent<BallControl>() is not null && o.ActiveInHierarchy) balls.Add(o); });
        return balls;
    }

    /// <summary>How many of <paramref name="balls"/> went on past the bin's stop line: the runner carried them there and threw them.</summary>
    static int PastTheStopLine(List<SceneObject> balls, BallCounter bin)
    {
        float stopLine = bin.SceneObject.Parent!.Transform.Position.z;
        return balls.Count(b => b.Transform.Position.z > stopLine + 2);
    }

    [Fact]
    public void ADroneStartsAsTheRunnerNearsAndItsBallsAreCarriedOnAndThrownAtTheBin()
    {
        DronMove drone = null!;
        BallCounter bin = null!;
        using var f = new RunnerFixture(RunnerFixture.Level(70, level =>
        {
            drone = DronePiece.Build(level, 24, 0, DronePiece.Zigzag(2));
            bin = Checkpoint.Build(level, 46, 1, 5);
        }));
        var start = drone.Transform.Position;
        f.Play();
        Assert.True(f.StepUntil(() => drone.Transform.Position != start, 10));
        float lead = drone.Transform.Position.z - f.RunnerPosition.z;
        // The box lies that far before the drone; the runner's front reaches it first.
        Assert.InRange(lead, DronePiece.StartDistance, DronePiece.StartDistance + 2);

        Assert.True(f.StepUntil(() => !drone.Animation, 6));
        var dropped = BallsUnder(drone.SceneObject.Parent!);
        Assert.InRange(dropped.Count, 15, 30);
        Assert.All(dropped, b => Assert.True(b.Transform.Position.z > f.RunnerPosition.z + 1, "a ball fell behind the runner"));
        f.StepSeconds(8);
        int thrown = PastTheStopLine(dropped, bin);
        // Run straight, the runner gathers the middle of the zigzag only.
        Assert.True(thrown >= 4, $"{thrown} of {dropped.Count} dropped balls went on past the stop line");
    }

    [Fact]
    public void AMultiplierInTheRunnersWayBurstsAheadOfItIntoBallsThatTheRunnerCarriesOnAndThrows()
    {
        MulBall multiplier = null!;
        BallCounter bin = null!;
        using var f = new RunnerFixture(RunnerFixture.Level(60, level =>
        {
            multiplier = MultiplierPiece.Build(level, 18, 0);
            bin = Checkpoint.Build(level, 34, 1, 5);
        }));
        f.Play();
        Assert.True(f.StepUntil(() => !multiplier.bigBall.ActiveSelf, 10));
        // Far enough ahead that the balls, springing up for most of a second, come down in front of the runner.
        Assert.True(multiplier.bigBall.Transform.Position.z > f.RunnerPosition.z + 3, $"burst at {multiplier.bigBall.Transform.Position.z} with the runner at {f.RunnerPosition.z}");
        var balls = BallsUnder(multiplier.SceneObject);
        Assert.Equal(10, balls.Count);
        f.StepSeconds(8);
        int thrown = PastTheStopLine(balls, bin);
        Assert.True(thrown >= 3, $"{thrown} of 10 released balls went on past the stop line");
    }

    [Fact]
    public void ADronePairFliesOnAfterItsFirstSweep()
    {
        DronMove first = null!;
        using var f = new RunnerFixture(RunnerFixture.Level(70, level =>
            first = DronePair.Build(level, 22, 0, DronePiece.Zigzag(2), new[] { new Vec3(0, 6, 12), new Vec3(0, 9, 24) })));
        var second = first.fastDronMove!;
        f.Play();
        Assert.True(f.StepUntil(() => second.Enabled, 15));
        Assert.False(first.Enabled);
        Assert.True(f.StepUntil(() => first.Transform.Position.y > 8.5f, 5));
        Assert.Same(first.SceneObject, second.SceneObject);
    }

    [Fact]
    public void ACrateHasShakenAndBrokenOpenByTheTimeTheRunnerReachesIt()
    {
        ObjectShake crate = null!;
        using var f = new RunnerFixture(RunnerFixture.Level(50, level => crate = ShakingCrate.Build(level, 20, 0)));
        var broken = crate.tempObje;
        float at = crate.Transform.Position.z;
        f.Play();
        Assert.True(f.StepUntil(() => crate.Enabled, 10));
        Assert.True(f.StepUntil(() => broken.ActiveSelf, 3));
        Assert.False(crate.SceneObject.ActiveSelf);
        Assert.True(f.RunnerPosition.z < at - 2, $"the runner was at {f.RunnerPosition.z} when the crate at {at} broke");
        Assert.Equal(9, BallsUnder(broken).Count);
    }

    [Fact]
    public void TintedWingsShowTheRunnersColour()
    {
        using var f = new RunnerFixture(RunnerFixture.Level(30));
        var body = f.Runner.SceneObject.Find("PlayerBody")!.GetComponent<MeshRenderer>()!;
        RunnerWingTint.Apply(f.Runner.wing1, body);
        f.Runner.wing1.SetActive(true);
        foreach (var part in f.Runner.wing1.GetComponentsInChildren<MeshRenderer>())
            Assert.Same(body.Material, part.Material);
    }
}
