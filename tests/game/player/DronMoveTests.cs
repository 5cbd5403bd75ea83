/*
 * Flies drones through whole physics steps and checks how a flight starts, drops balls, ends and
 * hands over to a second flight. DroneFixture supplies the level, the paths and the runner, and
 * runs one step of 0.02 seconds per frame. The drones here cover one unit a second, so 50 steps
 * are one second and one unit, and a path's length is also its duration. Tests set up the path and
 * drone first, then step and look at the position, the flags or the number of balls under the
 * level.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class DronMoveTests : IDisposable
{
    readonly DroneFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Drones are mostly placed elsewhere, so finding one here shows that the flight puts it on the
    /// path instead of moving it from where it stood.
    /// </summary>
    static readonly Vec3 Start = new(0, 3, 10);

    /// <summary>A straight flight forward along z of <paramref name="length"/> units.</summary>
    SceneObject Straight(float length, string name = "Path") =>
        f.Path(name, Start, Start + new Vec3(0, 0, length / 2), Start + new Vec3(0, 0, length));

    static void Near(Vec3 expected, Vec3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected}, got {actual}");

    /// <summary>The last step of a flight may carry the drone up to one step's flight past the end.</summary>
    const float OneStep = 0.021f;

    [Fact]
    public void ADroneLeftToStartFliesFromTheFirstStepWithItsWingsTurning()
    {
        // Placed 60 units short of the path, the drone is on it after a single step, 0.02 along;
        // 49 more make it 1 unit.
        var drone = f.Drone(Straight(4), new Vec3(0, 0, -50));
        f.Step();
        Assert.True(drone.wingAnimation.Enabled);
        Near(Start + new Vec3(0, 0, 0.02f), drone.Transform.Position);
        f.Step(49);
        Near(Start + new Vec3(0, 0, 1f), drone.Transform.Position);
    }

    [Fact]
    public void AWaitingDroneStartsWhenTheRunnerEntersItsBoxAndOnlyOnce()
    {
        var at = new Vec3(0, 3, 0);
        var drone = f.Drone(Straight(1), at, isStart: false);
        var runner = f.Runner(new Vec3(0, 3, -10));
        // The trigger box reaches half a unit either way along z, so a runner at z = -10 is well
        // outside it.
        f.Step(20);
        Near(at, drone.Transform.Position);
        Assert.False(drone.wingAnimation.Enabled);

        runner.MovePosition(at);
        f.Step(3);
        Assert.True(drone.wingAnimation.Enabled);
        Assert.False(drone.GetComponent<BoxCollider>()!.Enabled);
        // The flight takes 50 steps; 60 leave room for the start and let the drone come to rest
        // before its end position is noted.
        f.Step(60);
        var end = drone.Transform.Position;
        Near(Start + new Vec3(0, 0, 1), end, OneStep);

        // Walking out and in again would be a fresh trigger entry, but the box was switched off at
        // the first one. A second flight would show within the 30 steps.
        runner.MovePosition(new Vec3(0, 3, -10));
        f.Step(3);
        runner.MovePosition(at);
        f.Step(30);
        Near(end, drone.Transform.Position);
    }

    [Fact]
    public void BallsDropEveryThirdStepAtTheDroneAsChildrenOfItsParent()
    {
        // After a drop the next is due 0.05 seconds later. The drop at 0.02 makes 0.07 the due
        // time, which steps of 0.02 first pass at 0.08, hence every third step.
        var drone = f.Drone(Straight(10), new Vec3(0, 3, 0), isSpawnBall: true);
        var dropSteps = new List<int>();
        for (int step = 1; step <= 13; step++)
        {
            int before = f.Balls();
            f.Step();
            if (f.Balls() == before) continue;
            dropSteps.Add(step);
            // A dropped ball is added at the end of the level's children, so the last child is the
            // newest.
            var newest = f.Level.GetChild(f.Level.ChildCount - 1);
            Near(drone.Transform.Position, newest.Transform.Position);
            Assert.Equal(Quat.identity, newest.Transform.Rotation);
        }
        Assert.Equal(new[] { 1, 4, 7, 10, 13 }, dropSteps);
        // What the drone still holds are the flight's balls waiting, switched off, for their drops.
        Assert.DoesNotContain(drone.SceneObject.Children, c => c.ActiveSelf);
    }

    [Fact]
    public void AFlightIsMadeWithAsManyBallsAsItDropsAndDropsEachOfThem()
    {
        var drone = f.Drone(Straight(10), Start, isSpawnBall: true);
        // Copied into a list because the balls leave the drone as they drop. The check for a
        // non-empty list matters, since Assert.All passes on an empty one.
        var waiting = drone.SceneObject.Children.ToList();
        Assert.NotEmpty(waiting);
        Assert.All(waiting, b => Assert.False(b.ActiveSelf));

        // The flight takes about 500 steps; the limit of 2000 just keeps a flight that fails to
        // end from hanging the test.
        Assert.True(f.Host.StepUntil(() => !drone.Animation, 2000));
        Assert.Equal(0, drone.SceneObject.ChildCount);
        Assert.Equal(waiting.Count, f.Balls());
        Assert.All(waiting, b => Assert.Same(f.Level, b.Parent));
    }

    [Fact]
    public void AFlightThatDropsNothingLeavesNoBalls()
    {
        f.Drone(Straight(2), Start);
        // The path takes 100 steps, so this also covers the time after the end.
        f.Step(150);
        Assert.Equal(0, f.Balls());
    }

    [Fact]
    public void ARestartedFlightDropsNothingUntilItPassesTheDropTimeLeftFromBefore()
    {
        var drone = f.Drone(Straight(10), Start, isSpawnBall: true);
        // Drops at flight times 0.02 … 0.38 leave the next one due at 0.43.
        f.Step(20);
        Assert.Equal(7, f.Balls());

        // Setting isStart in mid-flight puts the flight time back to zero but keeps the drop time.
        // 21 steps reach 0.42, short of 0.43; the next reaches 0.44 and drops the eighth ball.
        drone.isStart = true;
        f.Step(21);
        Assert.Equal(7, f.Balls());
        f.Step();
        Assert.Equal(8, f.Balls());
    }

    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.6f, true)]
    public void OnlyAFlightLongerThanFourTenthsOfASecondHandsOver(float length, bool handsOver)
    {
        var first = f.Drone(Straight(length), Start);
        // The second path begins at z = 20, beyond either first path, so a z above 20 can come
        // just from the second flight. A flight of exactly 0.4 seconds keeps the drone.
        var second = f.SecondFlight(first, f.Path("Away", new Vec3(0, 3, 20), new Vec3(0, 4, 22), new Vec3(0, 5, 24)));
        f.Step(40);
        Assert.Equal(handsOver, second.Enabled);
        Assert.Equal(!handsOver, first.Enabled);
        if (handsOver) Assert.True(first.Transform.Position.z > 20);
        else Near(Start + new Vec3(0, 0, length), first.Transform.Position, OneStep);
    }

    [Fact]
    public void NoHandOverToADroneThatIsAlreadyEnabled()
    {
        var first = f.Drone(Straight(1), Start);
        // This drone is enabled and merely waiting, unlike a second flight, which waits switched
        // off. The hand-over requires a target that is switched off.
        var other = f.Drone(f.Path("Other", Vec3.zero, Vec3.up, 2 * Vec3.up), new Vec3(5, 0, 0), isStart: false);
        first.fastDronMove = other;
        f.Step(100);
        Assert.True(first.Enabled);
        Assert.False(other.isStart);
        Near(new Vec3(5, 0, 0), other.Transform.Position);
    }

    [Fact]
    public void StopFollowEndsTheFlightInTheNextStepWithTheHandOver()
    {
        var first = f.Drone(Straight(10), Start);
        var second = f.SecondFlight(first, f.Path("Away", new Vec3(0, 3, 20), new Vec3(0, 4, 22), new Vec3(0, 5, 24)));
        // 30 steps are 0.6 seconds, long enough for a hand-over to be allowed. StopFollow itself
        // ends nothing yet; the step after it does.
        f.Step(30);
        first.StopFollow();
        f.Step();
        Assert.False(first.Animation);
        Assert.True(second.Enabled);
        Assert.False(first.Enabled);
    }

    [Fact]
    public void PassingIntoTheNextArcIsFlaggedForOneStep()
    {
        var drone = f.Drone(f.Path("Path", Start, Start + new Vec3(0, 1, 1), Start + new Vec3(0, 0, 2), Start + new Vec3(0, 1, 3), Start + new Vec3(0, 0, 4)), Start);
        // Five points make two arcs and so one crossing. The four legs of √2 take about 283 steps,
        // so 300 cover the whole flight, and a flag left up for a second step would be counted
        // twice.
        int flagged = 0;
        for (int i = 0; i < 300; i++)
        {
            f.Step();
            if (drone.nextParbola) flagged++;
        }
        Assert.Equal(1, flagged);
    }

    [Fact]
    public void ADroneWithAnEvenNumberOfPointsNeverFlies()
    {
        var at = new Vec3(1, 2, 3);
        // Start and balls are both switched on, so the two-point path is all that keeps this drone
        // still.
        var drone = f.Drone(f.Path("Path", Start, Start + Vec3.forward), at, isSpawnBall: true);
        f.Step(50);
        Near(at, drone.Transform.Position);
        Assert.False(drone.wingAnimation.Enabled);
        Assert.Equal(0, f.Balls());
    }

    [Fact]
    public void DroppedBallsGoWithTheLevel()
    {
        f.Drone(Straight(2), Start, isSpawnBall: true);
        f.Step(30);
        Assert.True(f.Balls() > 0);
        f.Engine.Destroy(f.Level);
        f.Step();
        // The roots are searched because a ball that had lost its parent without being destroyed
        // would turn up there.
        Assert.DoesNotContain(f.Engine.Roots, r => r.Tag == "Ball");
    }

    [Fact]
    public void FlightStepsThatDropNothingAllocateNothingEvenWithThePathShown()
    {
        f.Engine.DebugDraw.Enabled = true;
        var path = f.Path("Path", Start, Start + new Vec3(1, 3, 10), Start + new Vec3(0, 0, 20), Start + new Vec3(-1, 3, 30), Start + new Vec3(0, 0, 40));
        f.Drone(path, Start);
        // The first steps may allocate while things start up, so they stay outside the
        // measurement. The path is over 40 units long, so all 500 measured steps, 10 seconds, fall
        // within the flight.
        f.Step(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(500);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void TheShownPathIsFiftyPiecesFromTheFirstPointRedderTheLongerTheyAre()
    {
        var debug = f.Engine.DebugDraw;
        f.Drone(f.Path("Path", new Vec3(0, 0, 0), new Vec3(5, 5, 0), new Vec3(10, 0, 0)), Start, isStart: false);
        f.Step(2);
        Assert.Equal(0, debug.Lines.Length);

        debug.Enabled = true;
        f.Step(2);
        var lines = debug.Lines.ToArray();
        // Two frames were drawn, yet there are 50 lines and not 100: each frame's lines replace
        // the last. The drone is still waiting, so the path shows without a flight.
        Assert.Equal(50, lines.Length);
        Assert.Equal(50, debug.Spheres.Length);
        Near(Vec3.zero, lines[0].From);
        Near(new Vec3(10, 0, 0), lines[^1].To);
        for (int i = 0; i < lines.Length; i++)
        {
            // Red is twice a piece's length: 0.3 units give 0.6. Each piece starts where the one
            // before ended, with a sphere at its far end.
            Assert.Equal(2 * (lines[i].To - lines[i].From).magnitude, lines[i].Color.r, 4);
            Near(lines[i].To, debug.Spheres[i].Center);
            if (i > 0) Near(lines[i - 1].To, lines[i].From);
        }
    }
}
