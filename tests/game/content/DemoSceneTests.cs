/*
 * Builds the demo scene headless, lets it run for three seconds, and checks that its balls stay on
 * the road where they were placed.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

public class DemoSceneTests
{
    [Fact]
    public void TheBallsRestOnTheRoadWhereTheyWereLaid()
    {
        using var host = new HeadlessHost();
        host.Engine.RegisterScene(DemoScene.Name, DemoScene.Build);
        host.Engine.StartScene(DemoScene.Name);
        var balls = host.Engine.FindAllWithTag("Ball");
        // Taken before the first step, in the order of the balls list, so index i matches each
        // ball with its start.
        var start = balls.Select(b => b.Transform.Position).ToArray();

        host.StepSeconds(3);

        Assert.Equal(DemoScene.BallCount, balls.Count);
        float worst = balls.Select((b, i) => Vec3.Distance(b.Transform.Position, start[i])).Max();
        Assert.True(worst < 0.05f, $"a ball moved {worst} units while resting");
        Assert.All(balls, b => Assert.InRange(b.Transform.Position.x, -DemoScene.RoadWidth / 2, DemoScene.RoadWidth / 2));
    }
}
