/*
 * Tests small components on a bare engine, without the game's fixture: a shaking block that gives
 * way to its replacement, a follower, a spinner and wings that borrow a material. Each test builds
 * its objects inside Engine.Build, steps the host and reads transforms, active states or
 * materials. Frame counts and frame times carry the meaning here, so changing a step count or
 * FrameTime changes what is proved.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class SmallBehaviourTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test has its own engine
    /// and time scale, and Dispose ends it.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    Engine Engine => host.Engine;

    /// <summary>
    /// Different and non-zero on each axis, so a block reset to the origin or with its axes mixed
    /// up would be noticed.
    /// </summary>
    static readonly Vec3 Rest = new(1, 2, 3);

    /// <summary>A block with its shake switched off and its replacement beside it.</summary>
    (ObjectShake shake, SceneObject replacement) Block(bool x = false, bool y = false, bool z = false) => Engine.Build(() =>
    {
        var parent = Engine.Create("Piece");
        var block = Engine.Create("Block", parent);
        block.Transform.LocalPosition = Rest;
        var replacement = Engine.Create("Replacement", parent);
        var shake = block.AddComponent<ObjectShake>(s =>
        {
            // Built switched off, so the shake begins only when a test enables it and frames can
            // be counted from there.
            s.Enabled = false;
            s.isX = x;
            s.isY = y;
            s.isZ = z;
            s.tempObje = replacement;
        });
        return (shake, replacement);
    });

    [Fact]
    public void AShakeOnNoAxisStaysStillForHalfASecondThenSwapsAfterARealSecond()
    {
        var (shake, replacement) = Block();
        host.Step();
        shake.Enabled = true;
        Assert.False(replacement.ActiveSelf);
        // The block must hold still for 85 frames and be gone by frame 95, so the swap has to fall
        // within the ten frames stepped after the loop.
        for (int frame = 0; frame < 85; frame++)
        {
            host.Step();
            Assert.Equal(Rest, shake.Transform.LocalPosition);
        }
        Assert.True(shake.SceneObject.ActiveSelf);
        host.Step(10);
        Assert.False(shake.SceneObject.ActiveSelf);
        Assert.True(replacement.ActiveSelf);
    }

    [Fact]
    public void TheTrembleStaysOnItsAxesWithinTheSpeedAndAtTimeScaleZeroNeverEnds()
    {
        var (shake, replacement) = Block(x: true, z: true);
        host.Step();
        // At scale 0 the tremble goes on but its end never comes: 300 frames are over three times
        // the 95 within which the swap happens at normal speed.
        host.Engine.Time.TimeScale = 0;
        shake.Enabled = true;
        var seen = new HashSet<float>();
        for (int frame = 0; frame < 300; frame++)
        {
            host.Step();
            var p = shake.Transform.LocalPosition;
            Assert.InRange(p.x, Rest.x - 0.1f, Rest.x + 0.1f);
            Assert.InRange(p.z, Rest.z - 0.1f, Rest.z + 0.1f);
            // Compared exactly, because the y axis is switched off and must not move at all.
            Assert.Equal(Rest.y, p.y);
            seen.Add(p.x);
        }
        Assert.True(seen.Count > 100, $"only {seen.Count} different positions");
        Assert.True(shake.SceneObject.ActiveSelf);
        Assert.False(replacement.ActiveSelf);
    }

    [Fact]
    public void SwitchingTheShakeOffSwapsAtOnceAndShowingTheBlockAgainShakesFromTheStart()
    {
        var (shake, replacement) = Block(y: true);
        host.Step();
        shake.Enabled = true;
        host.Step(10);
        shake.Enabled = false;
        Assert.False(shake.SceneObject.ActiveSelf);
        Assert.True(replacement.ActiveSelf);
        Assert.Equal(Rest, shake.Transform.LocalPosition);

        // Enabling the shake on a hidden block starts nothing yet; showing the block does, and
        // that hides the replacement again.
        shake.Enabled = true;
        shake.SceneObject.SetActive(true);
        Assert.False(replacement.ActiveSelf);
        host.Step(25);
        Assert.NotEqual(Rest.y, shake.Transform.LocalPosition.y);
        // With the 25 frames before, this makes 100 from the new start, past the 95 by which a
        // full shake has ended.
        host.Step(75);
        Assert.True(replacement.ActiveSelf);
        Assert.False(shake.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(3f, 10f)]
    public void AFollowerCoversItsShareOfTheRemainingDistanceEachStep(float speed, float afterOneStep)
    {
        host.FrameTime = 0.02;
        var (follower, target) = Engine.Build(() =>
        {
            var t = Engine.Create("Target");
            t.Transform.Position = new Vec3(10, 0, 0);
            var f = Engine.Create("Follower").AddComponent<TargetMove>(m => { m.target = t; m.speed = speed; });
            return (f, t);
        });
        host.Step();
        // The follower starts at the origin, 10 from the target: a speed of 0.5 covers 5, and 3
        // counts as 1, so it stops at 10 without overshooting.
        Assert.Equal(afterOneStep, follower.Transform.Position.x, 4);
        target.Transform.Position = new Vec3(10, 0, 20);
        host.Step();
        // From speed 1 up it lands on the moved target in one step; at 0 it has never left the
        // origin.
        if (speed >= 1) Assert.Equal(new Vec3(10, 0, 20), follower.Transform.Position);
        if (speed == 0) Assert.Equal(Vec3.zero, follower.Transform.Position);
    }

    [Fact]
    public void ASpinnerTurnsAboutItsOwnAxesNotTheWorlds()
    {
        host.FrameTime = 0.01;
        var spinner = Engine.Build(() =>
        {
            var o = Engine.Create("Ring");
            o.Transform.LocalRotation = Quat.Euler(90, 0, 0);
            return o.AddComponent<PortalFX_AxisRotateByTime>(r => r.RotateAxis = new Vec3(0, 90, 0));
        });
        // 100 frames of 0.01 seconds make one second, which at 90 degrees a second is a quarter
        // turn.
        host.Step(100);
        // A turn multiplied on the right is about the object's own axes; the reverse order, ruled
        // out below, would be about the parent's.
        Assert.Equal(Quat.Euler(90, 0, 0) * Quat.Euler(0, 90, 0), spinner.Transform.LocalRotation);
        Assert.NotEqual(Quat.Euler(0, 90, 0) * Quat.Euler(90, 0, 0), spinner.Transform.LocalRotation);

        // Unlike the shake's tremble, the spin follows scaled time and stops at 0.
        Engine.Time.TimeScale = 0;
        var held = spinner.Transform.LocalRotation;
        host.Step(30);
        Assert.Equal(held, spinner.Transform.LocalRotation);
    }

    [Fact]
    public void ASpinnerLeftAtItsDefaultTurnsSlowlyAboutAllThreeAxes()
    {
        var spinner = Engine.Build(() => Engine.Create("Ring").AddComponent<PortalFX_AxisRotateByTime>());
        Assert.Equal(new Vec3(1, 5, 10), spinner.RotateAxis);
        host.Step(6);
        Assert.NotEqual(Quat.identity, spinner.Transform.LocalRotation);
    }

    [Fact]
    public void WingsShownTakeTheBodysOwnMaterialAndFollowItsLaterTints()
    {
        var (wing, body) = Engine.Build(() =>
        {
            var b = Engine.Create("Body").AddComponent<MeshRenderer>(r => r.Material = new Material("Skin") { Color = Rgba.red });
            var w = Engine.Create("Wing");
            w.AddComponent<MeshRenderer>(r => r.Material = new Material("Feather"));
            w.AddComponent<WingColor>(c => c.targetMesh = b);
            // Built hidden, so the wing keeps its own material until it is shown.
            w.SetActive(false);
            return (w, b);
        });
        host.Step();
        Assert.Equal("Feather", wing.GetComponent<MeshRenderer>()!.Material.Name);

        wing.SetActive(true);
        // It must be the same instance, not an equal copy, or the body's later change of colour
        // would not reach the wing.
        Assert.Same(body.Material, wing.GetComponent<MeshRenderer>()!.Material);
        body.Material.Color = Rgba.blue;
        Assert.Equal(Rgba.blue, wing.GetComponent<MeshRenderer>()!.Material.Color);
    }
}
