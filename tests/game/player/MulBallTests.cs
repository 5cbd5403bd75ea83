/*
 * Drops a multiplier's big ball onto a road and checks the small balls it bursts into. The
 * multiplier hangs in the air until the runner's body touches it, falls, and on landing hides its
 * big ball and switches on the small ones that were waiting among its children. DropAndBurst takes
 * a test through that sequence; the tests then read the released balls' number, order, speed and
 * place. Host, level and road are made anew for each test.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class MulBallTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameTime = 0.02 };
    readonly LevelBuilder level;

    public MulBallTests()
    {
        level = new LevelBuilder(host.Engine, "Level", 30);
        // The road has to be there before a multiplier falls, as landing on it is what sets off
        // the burst.
        RoadSection.Build(level, -10, 30);
    }

    public void Dispose() => host.Dispose();

    Engine Engine => host.Engine;

    /// <summary>A ball with gravity and a solid sphere, like the game's, without the game around it.</summary>
    static readonly Template SolidBall = new("Ball", engine =>
    {
        var o = engine.Create("Ball");
        o.Tag = "Ball";
        o.Transform.LocalScale = Vec3.one * 0.4f;
        o.AddComponent<RigidBody>(b => b.Mass = 0.3f);
        o.AddComponent<SphereCollider>();
        return o;
    });

    MulBall Multiplier(int count) => Engine.Build(() => MultiplierPiece.Build(level, 10, 0, count, ball: SolidBall));

    /// <summary>
    /// Kinematic and without gravity, the runner goes where MovePosition sends it, and falling
    /// balls can't push it aside.
    /// </summary>
    RigidBody Runner() => Engine.Build(() =>
    {
        var o = Engine.Create("Player");
        o.Tag = "Player";
        o.Transform.Position = new Vec3(0, 0.5f, -5);
        var body = o.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        o.AddComponent<BoxCollider>(c => c.Size = new Vec3(0.6f, 1, 0.5f));
        return body;
    });

    static List<SceneObject> Released(MulBall m) => Balls(m, active: true);

    /// <summary>
    /// Waiting and released balls are both children of the multiplier, so the active flag is what
    /// tells them apart. The list keeps the order of the children.
    /// </summary>
    static List<SceneObject> Balls(MulBall m, bool active)
    {
        var list = new List<SceneObject>();
        foreach (var c in m.SceneObject.Children)
            if (c.Tag == "Ball" && c.ActiveSelf == active) list.Add(c);
        return list;
    }

    /// <summary>Walks the runner under the big ball and steps until it has burst; the frame of the burst is the last one run.</summary>
    bool DropAndBurst(MulBall m)
    {
        var runner = Runner();
        // One step with the runner at its starting place, clear of the multiplier, comes before
        // the move. The result is false if nothing has burst within 150 steps, 3 seconds.
        host.Step();
        runner.MovePosition(new Vec3(0, 0.5f, 9));
        return host.StepUntil(() => !m.bigBall.ActiveSelf, 150);
    }

    [Fact]
    public void AMultiplierNeverTouchedStaysInTheAir()
    {
        var m = Multiplier(10);
        var at = m.Transform.Position;
        // As long as DropAndBurst allows for a burst, so a multiplier falling by itself would be
        // noticed. The position has to match exactly.
        host.Step(150);
        Assert.Equal(at, m.Transform.Position);
        Assert.True(m.bigBall.ActiveSelf);
        Assert.Empty(Released(m));
    }

    [Fact]
    public void TheRunnersTouchDropsItAndOnTheRoadItBurstsIntoBallsEachSpringingUpAtItsOwnSpeed()
    {
        var m = Multiplier(10);
        Assert.True(DropAndBurst(m));
        var balls = Released(m);
        Assert.Equal(10, balls.Count);
        // The multiplier's own body is gone once it has burst, while its object stays as the
        // parent of the balls.
        Assert.Null(m.GetComponent<RigidBody>());
        var upward = new HashSet<float>();
        foreach (var b in balls)
        {
            var v = b.GetComponent<RigidBody>()!.Velocity;
            Assert.InRange(v.x, -1.5f, 1.5f);
            Assert.InRange(v.y, 3.5f, 4.5f);
            Assert.InRange(v.z, -1.9f, 1.9f);
            upward.Add(v.y);
        }
        // Equal speeds would collapse into one entry of the set, so ten entries mean ten different
        // upward speeds.
        Assert.Equal(10, upward.Count);
    }

    [Fact]
    public void TheReleasedBallsStartAroundTheBigBallAndComeToRestOnTheRoad()
    {
        var m = Multiplier(11);
        Assert.True(DropAndBurst(m));
        // The big ball is hidden, not destroyed, so its place can still be read as the centre of
        // the release.
        var centre = m.bigBall.Transform.Position;
        var balls = Released(m);
        Assert.Equal(11, balls.Count);
        foreach (var b in balls)
        {
            var offset = b.Transform.Position - centre;
            Assert.Equal(0, offset.y, 4);
            // The spread is lopsided: up to 0.5 to either side and behind, but up to 0.8 ahead.
            // The 1e-4 allows for rounding.
            Assert.True(MathF.Abs(offset.x) <= 0.5f + 1e-4f && offset.z >= -0.5f - 1e-4f && offset.z <= 0.8f + 1e-4f, $"offset {offset}");
        }

        // Five seconds give the balls time to come down from their spring and settle.
        host.Step(250);
        foreach (var b in balls)
        {
            var p = b.Transform.Position;
            Assert.True(float.IsFinite(p.x) && float.IsFinite(p.y) && float.IsFinite(p.z));
            Assert.InRange(p.y, 0.15f, 0.3f);
            Assert.Equal(m.SceneObject, b.Parent);
        }
    }

    [Fact]
    public void ItsBallsAreMadeWithItSwitchedOffAndTheReleaseTakesThemInItsOrder()
    {
        var m = Multiplier(10);
        var waiting = Balls(m, active: false);
        Assert.Equal(10, waiting.Count);
        // The physics body isn't created while a ball waits, even though its RigidBody component
        // is already there.
        Assert.All(waiting, b => Assert.False(b.GetComponent<RigidBody>()!.Created, "its moments wait for the release"));

        Assert.True(DropAndBurst(m));
        // Compares order as well as membership: the balls released are the very ones that waited,
        // in child order.
        Assert.Equal(waiting, Released(m));
        Assert.Empty(Balls(m, active: false));
        // Everything but the ten balls comes before the first ball, so the balls are the last
        // children of the multiplier.
        Assert.Equal(m.SceneObject.Children.Count - 10, m.SceneObject.Children.TakeWhile(c => c.Tag != "Ball").Count());
    }

    [Fact]
    public void ACountOfNoneHidesTheBigBallAndReleasesNothing()
    {
        var m = Multiplier(0);
        Assert.True(DropAndBurst(m));
        // The big ball is already hidden here; the further steps would reveal balls released late.
        host.Step(10);
        Assert.Empty(Released(m));
    }

    [Fact]
    public void ACountBeyondTheOffsetsReleasesOneBallPerOffset()
    {
        var m = Multiplier(10);
        // Raised after the build, so the multiplier was made for ten balls and is then asked for
        // 14. The release stops at MostBalls.
        m.max = 14;
        Assert.True(DropAndBurst(m));
        Assert.Equal(MulBall.MostBalls, Released(m).Count);
    }

    [Fact]
    public void TheBigBallFallsAheadOfTheRunnerNotOntoIt()
    {
        var m = Multiplier(10);
        var runner = Runner();
        host.Step();
        // The runner's own pace, 4.3 units a second.
        float z = -5;
        // Each step moves the runner 0.086 units. The bound at z = 12 ends the loop if nothing
        // bursts, and the assertion after it then fails.
        while (m.bigBall.ActiveSelf && z < 12)
        {
            z += 4.3f * 0.02f;
            runner.MovePosition(new Vec3(0, 0.5f, z));
            host.Step();
        }
        Assert.False(m.bigBall.ActiveSelf);
        // The distance runs from the runner's centre to the big ball's; more than one radius means
        // that the ball came down in front of the runner.
        Assert.True(m.bigBall.Transform.Position.z - z > MultiplierPiece.Radius, $"burst at {m.bigBall.Transform.Position.z} with the runner at {z}");
    }
}
