/*
 * Follows single balls through a gear hit, a throw and the runner's touch, each on a short level
 * built by RunnerFixture. Results are read from the scene, the body's velocity, or the recorded
 * sounds and haptics. The gear test also checks that tinted and plain bursts come from separate
 * pools, since a shared one would carry a level's colour into the bins.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class BallTests
{
    [Fact]
    public void ABallMeetingAGearBurstsAtOnceInTheLevelColourAndIsGone()
    {
        using var f = new RunnerFixture(RunnerFixture.Level(40, level => Gear.Build(level, 10, 1)));
        // Set before the hit, because the burst is expected in the palette entry of the current
        // colorNo.
        f.Game.colorNo = 6;
        var blade = f.Engine.FindWithTag(SceneNames.Gear)!;
        var ball = f.Ball(blade.Transform.Position + new Vec3(0, 0.2f, 0));
        f.Host.Step(2);

        Assert.True(ball.Destroyed);
        // Idle copies kept for the bins wait switched off beside it.
        var burst = Assert.Single(f.Engine.Roots, r => r.Name == "BallBurst" && r.ActiveSelf);
        var shards = burst.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(shards);
        Assert.All(shards, r => Assert.Equal(ColorManager.PlatfromColor[6], r.Material.Color));
        // Other balls keep the ball colour.
        Assert.NotEqual(ColorManager.PlatfromColor[6], Ball.Material.Color);
        // The burst must be switched off again before the tinted pool can hand out the same copy
        // below.
        f.StepSeconds(2.1f);
        Assert.False(burst.ActiveInHierarchy);

        // The tinted copy is kept for the next gear, never handed to a bin.
        var binBurst = f.Engine.SpawnPooled(BallBurst.Template, Vec3.zero, Quat.identity);
        Assert.NotSame(burst, binBurst);
        Assert.All(binBurst.GetComponentsInChildren<MeshRenderer>(), r => Assert.NotEqual(ColorManager.PlatfromColor[6], r.Material.Color));
        Assert.Same(burst, f.Engine.SpawnPooled(BallBurst.Tinted, Vec3.zero, Quat.identity));
    }

    [Fact]
    public void EveryThrowReplacesTheVelocityWithAFlatForwardOne()
    {
        using var f = new RunnerFixture(RunnerFixture.Level(40));
        var ball = f.Ball(new Vec3(0, Ball.Radius, 8));
        var control = ball.GetComponent<BallControl>()!;
        var body = ball.GetComponent<RigidBody>()!;
        f.Host.Step();
        var seen = new HashSet<(float, float)>();
        // Throws vary, so many are sampled; the velocity is spoiled before each one so that no
        // part of it can survive unnoticed.
        for (int i = 0; i < 40; i++)
        {
            body.Velocity = new Vec3(3, 5, -7);
            control.ThrowBall();
            var v = body.Velocity;
            Assert.Equal(0f, v.y);
            Assert.InRange(v.x, -8, 7);
            Assert.InRange(v.z, 9, 11);
            // The sideways speed comes in whole numbers from -8 to 7.
            Assert.Equal(MathF.Round(v.x), v.x);
            seen.Add((v.x, v.z));
        }
        Assert.True(seen.Count > 10);
        Assert.Same(Ball.Thrown, control.ballCollider.Material);
    }

    [Fact]
    public void TheRunnersFirstTouchPopsAndTicksOnceAndLaterTouchesDoNothing()
    {
        using var f = new RunnerFixture(RunnerFixture.Level(40));
        // On a phone, where the controller leaves vibration on.
        ((RecordingApplication)f.Engine.Services.Application).Platform = AppPlatform.Android;
        f.Game.isVibrate = true;
        f.Ball(new Vec3(0, Ball.Radius, 3));
        f.Play();
        // Haptics played up to this point are skipped, leaving only those of the run itself.
        int clicks = f.Haptics.Played.Count;
        f.StepSeconds(3);
        Assert.Single(f.Sounds(GameSounds.BallTouch.Name));
        Assert.Equal(new[] { HapticKind.Selection }, f.Haptics.Played.Skip(clicks));
    }
}
