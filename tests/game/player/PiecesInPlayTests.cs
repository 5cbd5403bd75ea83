/*
 * Runs pieces that release balls in a headless level and checks when they act, relative to the
 * runner, and what becomes of their balls. Each test hands a builder callback to RunnerFixture.
 * The callback stores the built piece in a captured variable while the fixture is constructed, so
 * that variable is usable only afterwards. The tests then start play, step until the piece changes
 * state, and compare positions at that moment. Where balls must reach a bin, WithBin supplies the
 * level and the score is read after more steps. The wing tint test needs no play and compares
 * materials directly.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>The drone, multiplier and crate pieces in a level, with the real runner running through it.</summary>
[Collection("Game")]
public class PiecesInPlayTests
{
    /// <summary>The game's balls under <paramref name="root"/>, shown.</summary>
    static List<SceneObject> BallsUnder(SceneObject root)
    {
        // The whole subtree is walked, and ActiveInHierarchy also drops balls whose own flag is on
        // but which sit under a hidden parent, so balls not yet released are not counted.
        var balls = new List<SceneObject>();
        root.Walk(o => { if (o.GetComponent<BallControl>() is not null && o.ActiveInHierarchy) balls.Add(o); });
        return balls;
    }

    const float Bin = 46;

    /// <summary>A level with one checkpoint at <see cref="Bin"/> (target 5) in its road, for <paramref name="build"/> to add pieces before it.</summary>
    static Template WithBin(Action<LevelBuilder> build) => new("TestLevel", engine =>
    {
        const float length = 70;
        var level = new LevelBuilder(engine, "TestLevel", length);
        RoadSection.Build(level, -12, Bin);
        Checkpoint.Build(level, Bin, 1, 5);
        // The road is laid in two parts with a gap of Checkpoint.Length, which the checkpoint
        // itself fills.
        RoadSection.Build(level, Bin + Checkpoint.Length, length);
        LevelKeys.Build(level, (-2, length - 3), (0, length - 3), (2, length - 3));
        // Pieces must be added before Finish, which returns the level that the template hands
        // over.
        build(level);
        return level.Finish();
    });

    [Fact]
    public void ADroneStartsAsTheRunnerNearsAndItsBallsAreCarriedToTheBinAndCounted()
    {
        DronMove drone = null!;
        using var f = new RunnerFixture(WithBin(level => drone = DronePiece.Build(level, 24, 0, DronePiece.Zigzag(2))));
        var start = drone.Transform.Position;
        f.Play();
        Assert.True(f.StepUntil(() => drone.Transform.Position != start, 10));
        float lead = drone.Transform.Position.z - f.RunnerPosition.z;
        // The box lies that far before the drone; the runner's front reaches it first.
        Assert.InRange(lead, DronePiece.StartDistance, DronePiece.StartDistance + 2);

        Assert.True(f.StepUntil(() => !drone.Animation, 6));
        // The search starts at the drone's parent, so balls placed beside the drone in the level
        // are found too.
        var dropped = BallsUnder(drone.SceneObject.Parent!);
        Assert.InRange(dropped.Count, 15, 30);
        Assert.All(dropped, b => Assert.True(b.Transform.Position.z > f.RunnerPosition.z + 1, "a ball fell behind the runner"));
        // At 4.3 units a second, 12 s would cover 51.6 units, enough to bring the heap to the bin
        // at 46.
        f.StepSeconds(12);
        // Run straight, the runner gathers the middle of the zigzag only.
        Assert.True(f.Game.levelScore >= 4, $"{f.Game.levelScore} of {dropped.Count} dropped balls counted");
    }

    [Fact]
    public void AMultiplierInTheRunnersWayBurstsAheadOfItIntoBallsThatAreCarriedToTheBinAndCounted()
    {
        MulBall multiplier = null!;
        using var f = new RunnerFixture(WithBin(level => multiplier = MultiplierPiece.Build(level, 30, 0)));
        f.Play();
        Assert.True(f.StepUntil(() => !multiplier.bigBall.ActiveSelf, 10));
        // Far enough ahead that the balls, springing up for most of a second, come down in front of the runner.
        Assert.True(multiplier.bigBall.Transform.Position.z > f.RunnerPosition.z + 3, $"burst at {multiplier.bigBall.Transform.Position.z} with the runner at {f.RunnerPosition.z}");
        // Counted on the very step the big ball disappears, so all ten must be shown at once.
        Assert.Equal(10, BallsUnder(multiplier.SceneObject).Count);
        f.StepSeconds(12);
        Assert.True(f.Game.levelScore >= 3, $"{f.Game.levelScore} of 10 released balls counted");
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
        // The second path's points have heights 6 and 9, so passing 8.5 takes more than reaching
        // the first. Both movers sit on one object, so the first one's Transform still follows the
        // flight while it is disabled.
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
        // The crate is swapped for another object. The balls below count as shown only because
        // that object does not hang under the crate that has just been hidden.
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
