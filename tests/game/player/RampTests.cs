/*
 * Pushes 18 balls over a raised piece of road and checks on every sampled frame that feet, camera
 * and balls follow the deck. DeckUnder is the test's own model of the deck height, against which
 * the measured positions are compared. A second test uses a bare host and LevelBuilder to check
 * which raised stretches Course accepts.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>A raised stretch of road with its ramps, the real runner pushing a heap of balls over it to a bin.</summary>
[Collection("Game")]
public class RampTests
{
    /// <summary>
    /// The ramps lie inside the raised range. With a ramp length of 7, the deck climbs from 12 to
    /// 19, is flat to 27 and is down again at 34, ten units before the bin.
    /// </summary>
    const float RaiseFrom = 12, RaiseTo = 34, Height = 1, Bin = 44;

    static Template RaisedLevel(Action<SceneObject>? balls = null) => new("TestLevel", engine =>
    {
        const float length = 70;
        var level = new LevelBuilder(engine, "TestLevel", length);
        // The stretch is declared before any road is laid, so that the road built afterwards can
        // follow it.
        level.Raise(RaiseFrom, RaiseTo, Height);
        RoadSection.Build(level, -12, 0);
        level.Course(56, new[] { (Bin, 8) });
        balls?.Invoke(BallGroup.Build(level, 5, 0, 3, 6));
        LevelKeys.Build(level, (-2, length - 3), (0, length - 3), (2, length - 3));
        return level.Finish();
    });

    [Fact]
    public void TheRunnerClimbsOntoTheRaisedStretchAndComesDownWithItsHeapAndTheCameraRisesWithIt()
    {
        SceneObject group = null!;
        using var f = new RunnerFixture(RaisedLevel(g => group = g));
        var balls = new List<SceneObject>();
        for (int i = 0; i < group.ChildCount; i++) balls.Add(group.GetChild(i));
        var cam = f.Camera.Transform;
        float offset = cam.Position.y - f.RunnerPosition.y;
        // DeckUnder works in level coordinates, so the level's own z is subtracted from world
        // positions.
        float start = f.Game.currentLevel!.Transform.Position.z;
        f.Play();

        float highest = float.NegativeInfinity, lowestBall = float.PositiveInfinity, biggestStep = 0;
        float y = f.RunnerPosition.y;
        // On each ramp the slope lifts the feet 1/7 of the way run; the ease may lag it, never outrun it.
        float slopeStep = Height / LevelBuilder.RampLength * 4.3f * 0.02f;
        // The condition also does the measuring: each evaluation updates the extremes and asserts,
        // so a failure stops at the frame where it occurs.
        Assert.True(f.StepUntil(() =>
        {
            var p = f.RunnerPosition;
            highest = MathF.Max(highest, p.y);
            biggestStep = MathF.Max(biggestStep, MathF.Abs(p.y - y));
            y = p.y;
            Assert.Equal(offset, cam.Position.y - p.y, 3);
            float deck = DeckUnder(p.z - start);
            Assert.True(MathF.Abs(p.y - deck) < 0.08f, $"feet at {p.y} over the deck at {deck}, z {p.z}");
            // Balls at or beyond the bin are left out, because one falling into it would look as
            // if it had sunk through the deck.
            foreach (var b in balls)
                if (b.ActiveInHierarchy && b.Transform.Position.z < start + Bin) lowestBall = MathF.Min(lowestBall, b.Transform.Position.y - DeckUnder(b.Transform.Position.z - start));
            return p.z > start + Bin - 3;
        }, 20));
        Assert.InRange(highest, Height - 0.01f, Height + 0.01f);
        Assert.InRange(biggestStep, 0, slopeStep * 1.05f);
        Assert.InRange(f.RunnerPosition.y, -0.001f, 0.001f);
        // A ball resting on the deck has its centre one radius above it; none sank into it or fell off the road.
        Assert.True(lowestBall > Ball.Radius * 0.5f, $"a ball {lowestBall} above the deck");

        f.StepSeconds(8);
        Assert.True(f.Game.levelScore >= 15, $"{f.Game.levelScore} of 18 balls counted");
    }

    /// <summary>
    /// Takes the distance to the nearer end of the stretch, divided by the ramp length and capped
    /// at 1. At z 15.5 that is 3.5 / 7, so 0.5 high; at z 23 it is 11 / 7, capped to the full
    /// height.
    /// </summary>
    static float DeckUnder(float z) =>
        z <= RaiseFrom || z >= RaiseTo ? 0 : Height * MathF.Min(1, MathF.Min(z - RaiseFrom, RaiseTo - z) / LevelBuilder.RampLength);

    /// <summary>
    /// The stop line is at 30 and the finish at 56: 4 to 24 ends before the line, 20 to 36 crosses
    /// it, and 44 to 60 runs past the finish.
    /// </summary>
    [Theory]
    [InlineData(4, 24, true)]
    [InlineData(20, 36, false)]
    [InlineData(44, 60, false)]
    public void ARaisedStretchMustLieBetweenStopLinesOrTheLastOneAndTheFinish(float from, float to, bool fits)
    {
        using var host = new HeadlessHost(new EngineServices(), 1, 100, 100);
        var engine = host.Engine;
        var level = new LevelBuilder(engine, "TestLevel", 70);
        level.Raise(from, to, Height);
        void Build() => engine.Build(() => { level.Course(56, new[] { (30f, 8) }); return 0; });
        if (fits) Build();
        else Assert.Throws<ArgumentException>(Build);
    }
}
