/*
 * Checks the matrix an object is drawn with at a blend between its last two physics step poses,
 * where 0 stands for the earlier pose and 1 for the latest. The tests set poses by hand, or let
 * Slider move its object one unit a step, then read a position or direction back out of the
 * matrix. An object with Interpolate off has to ignore the blend.
 */
using System.Numerics;
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class DrawPoseTests
{
    static Vec3 Origin(Matrix4x4 m) => m.Translation;

    [Fact]
    public void AnInterpolatedObjectIsDrawnBetweenItsStepPosesAndItsChildrenFollow()
    {
        using var host = new HeadlessHost();
        var runner = host.Engine.Create("runner");
        var head = host.Engine.Create("head", runner);
        head.Transform.LocalPosition = new Vec3(0, 1, 0);
        runner.Transform.Interpolate = true;
        runner.Transform.Position = new Vec3(2, 0, 4);
        runner.Transform.Rotation = Quat.Euler(0, 90, 0);

        // The runner's earlier pose is the origin, so a quarter of the way to (2, 0, 4) is (0.5,
        // 0, 1).
        Assert.Equal(new Vec3(0.5f, 0, 1), Origin(DrawPose.WorldMatrix(runner.Transform, 0.25f)));
        Assert.Equal(new Vec3(0.5f, 1, 1), Origin(DrawPose.WorldMatrix(head.Transform, 0.25f)));
        Assert.Equal(new Vec3(2, 1, 4), Origin(DrawPose.WorldMatrix(head.Transform, 1f)));
        var halfTurn = Vector3.TransformNormal(Vector3.UnitZ, DrawPose.WorldMatrix(runner.Transform, 0.5f));
        Assert.Equal(Quat.Euler(0, 45, 0) * Vec3.forward, (Vec3)halfTurn);
    }

    [Fact]
    public void AnObjectMovedInPhysicsStepsIsDrawnWhereTheFrameFallsBetweenSteps()
    {
        using var host = new HeadlessHost();
        var ball = host.Engine.Create("ball");
        ball.AddComponent<Slider>();
        ball.Transform.Interpolate = true;

        host.Step(4); // 4/60 s: three 0.02 s steps, and the frame lies a third of the way into the next one.
        float blend = host.Engine.StepBlend;
        Vec3 drawn = Origin(DrawPose.WorldMatrix(ball.Transform, blend));

        Assert.Equal(1f / 3, blend, 3);
        // Three steps put x at 3 with 2 as the pose before it, so a third of the way between them
        // is 2 + 1/3.
        Assert.Equal(new Vec3(2 + 1f / 3, 0, 0), drawn);
    }

    [Fact]
    public void AnObjectThatIsNotInterpolatedIsDrawnWhereItIs()
    {
        using var host = new HeadlessHost();
        var wall = host.Engine.Create("wall");
        wall.Transform.Position = new Vec3(3, 0, 0);
        wall.Transform.LocalScale = new Vec3(2, 2, 2);
        var m = DrawPose.WorldMatrix(wall.Transform, 0.5f);
        Assert.Equal(new Vec3(3, 0, 0), Origin(m));
        // Scale applies before translation: x = 1 doubles to 2, then moves by 3 to 5.
        Assert.Equal(new Vec3(5, 0, 0), (Vec3)Vector3.Transform(Vector3.UnitX, m));
    }

    sealed class Slider : Behaviour
    {
        protected internal override void OnPhysicsStep() => Transform.Position += Vec3.right;
    }
}
