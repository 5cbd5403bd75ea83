using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class EngineSystemOrderTests
{
    /// <summary>Notes the ball's height in every physics step, where it stands among the systems.</summary>
    sealed class HeightLog(Transform ball, List<float> heights) : EngineSystem
    {
        protected internal override void OnPhysicsStep(float dt) => heights.Add(ball.Position.y);
    }

    [Fact]
    public void AnAddedSystemStepsJustBeforeTheSystemItIsPutBeforeOrAfterEveryOther()
    {
        using var host = new HeadlessHost { FrameTime = 0.02 };
        var e = host.Engine;
        var ball = e.Create("Ball");
        ball.Transform.Position = new Vec3(0, 5, 0);
        ball.AddComponent<RigidBody>();
        ball.AddComponent<SphereCollider>();
        List<float> before = new(), after = new();
        e.AddSystem(new HeightLog(ball.Transform, after));
        e.AddSystem(new HeightLog(ball.Transform, before), before: e.PhysicsWorld);

        host.Step(4);

        Assert.Equal(4, before.Count);
        Assert.Equal(5f, before[0]);
        // The world's first step only takes the body in; every later one moves it, between the two looks.
        for (int i = 1; i < 4; i++)
        {
            Assert.True(after[i] < before[i], $"step {i}: the world stepped between the two");
            Assert.Equal(after[i - 1], before[i]);
        }
    }

    [Fact]
    public void ASystemPutBeforeOneOfAnotherEngineIsRefused()
    {
        using var host = new HeadlessHost();
        using var other = new HeadlessHost();
        Assert.Throws<ArgumentException>(() => host.Engine.AddSystem(new HeightLog(host.Engine.Create("x").Transform, new()), before: other.Engine.PhysicsWorld));
    }
}
