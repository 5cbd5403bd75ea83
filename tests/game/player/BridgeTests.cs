using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>A narrow stretch without walls: the real runner pushing a heap of balls across it.</summary>
[Collection("Game")]
public class BridgeTests
{
    const float BridgeFrom = 8, BridgeTo = 30;

    static Template BridgeLevel(float x, float height) => new("TestLevel", engine =>
    {
        const float length = 60;
        var level = new LevelBuilder(engine, "TestLevel", length);
        if (height > 0) level.Raise(BridgeFrom, BridgeTo, height);
        level.Narrow(BridgeFrom, BridgeTo);
        RoadSection.Build(level, -12, 0);
        level.Course(50, new[] { (40f, 8) });
        BallGroup.Build(level, 4, x, 3, 6);
        LevelKeys.Build(level, (-2, length - 3), (0, length - 3), (2, length - 3));
        return level.Finish();
    });

    /// <summary>
    /// Down the middle the heap of 18 crosses with at most a ball or two rolling off a ramp; at the edge of the runner's
    /// band the runner still stands on the deck, but the outer half of its scoop hangs over the water and most of the
    /// heap spills. High or low, the same.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(1.75f, 0f, true)]
    [InlineData(0f, 1.2f, false)]
    [InlineData(-1.75f, 1.2f, true)]
    public void AHeapCrossesTheBridgeOnlyDownTheMiddle(float x, float height, bool spills)
    {
        using var f = new RunnerFixture(BridgeLevel(x, height));
        var p = f.Runner.Transform.Position;
        f.Runner.Transform.Position = new Vec3(x, p.y, p.z);
        var level = f.Game.currentLevel!;
        float start = level.Transform.Position.z;
        f.Play();

        float highest = float.NegativeInfinity;
        Assert.True(f.StepUntil(() =>
        {
            highest = MathF.Max(highest, f.RunnerPosition.y);
            return f.RunnerPosition.z > start + BridgeTo + 1;
        }, 15));
        Assert.Equal(x, f.RunnerPosition.x, 3);
        Assert.InRange(highest, height - 0.02f, height + 0.02f);
        int fallen = level.GetComponentsInChildren<BallControl>().Count(b => b.Transform.Position.y < Ocean.Surface + 1);
        if (spills) Assert.InRange(fallen, 8, 18);
        else Assert.InRange(fallen, 0, 2);
    }
}
