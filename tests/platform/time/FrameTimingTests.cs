/*
 * Counts the fixed physics steps that a headless host's frames give, with a behaviour that tallies
 * its OnPhysicsStep calls. Setup returns the host undisposed, so each test takes it over with a
 * using declaration.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class FrameTimingTests
{
    sealed class StepCounter : Behaviour
    {
        public int Steps;
        public float StepDelta;
        /// <summary>
        /// DeltaTime is read inside the step, where it must be the fixed 0.02 s even at half time
        /// scale.
        /// </summary>
        protected internal override void OnPhysicsStep() { Steps++; StepDelta = Time.DeltaTime; }
    }

    static (HeadlessHost host, StepCounter counter) Setup()
    {
        var host = new HeadlessHost();
        var counter = host.Engine.Create("c").AddComponent<StepCounter>();
        return (host, counter);
    }

    [Theory]
    [InlineData(1f, 60, 50)]
    [InlineData(1f, 600, 500)]
    [InlineData(0.5f, 60, 25)]
    [InlineData(0f, 600, 0)]
    public void PhysicsStepsFollowScaledTime(float scale, int frames, int expectedSteps)
    {
        var (host, counter) = Setup();
        using var _ = host;
        host.Engine.Time.TimeScale = scale;
        host.Step(frames);
        Assert.Equal(expectedSteps, counter.Steps);
        if (expectedSteps > 0) Assert.Equal(0.02f, counter.StepDelta);
    }

    [Fact]
    public void AStallGivesAtMostTheClampsWorthOfSteps()
    {
        var (host, counter) = Setup();
        using var _ = host;
        host.Step();
        int before = counter.Steps;
        // The one-second frame counts as 0.1 s, room for five 0.02 s steps, while RealTime gains
        // the whole second.
        host.StepOnce(1.0);
        Assert.Equal(5, counter.Steps - before);
        Assert.Equal(0.1f, host.Engine.Time.UnscaledDeltaTime);
        Assert.Equal(1.0 + 1 / 60.0, host.Engine.Time.RealTime, 6);
    }
}
