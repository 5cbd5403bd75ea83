using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class CaveCameraTests
{
    [Fact]
    public void InACaveTheRunnerDashesAndTheCameraSinksThenRisesAndSnapsBackAfterIt()
    {
        using var f = new RunnerFixture(RunnerFixture.Level(120));
        f.Trigger(SceneNames.InCave, SceneObject.Untagged, new Vec3(0, 1, 4), new Vec3(5, 2, 0.5f));
        f.Trigger(SceneNames.OutCave, SceneObject.Untagged, new Vec3(0, 1, 60), new Vec3(5, 2, 0.5f));
        var cam = f.Camera.Transform;
        f.Play();
        Assert.True(f.StepUntil(() => f.Runner.forwardSpeed == 20));

        // Down 0.2 and pitched 0.2° lower a step, at 20 units per second, until the camera is at 1.5 or below.
        var heights = new List<float> { cam.Position.y };
        var pitches = new List<float> { cam.EulerAngles.x };
        float z = f.RunnerPosition.z;
        for (int i = 0; i < 45; i++)
        {
            f.Host.Step();
            // The body runs a step ahead of the tracked distance, so the first step at the new speed covers more.
            if (i > 0) Assert.Equal(0.4f, f.RunnerPosition.z - z, 3);
            z = f.RunnerPosition.z;
            heights.Add(cam.Position.y);
            pitches.Add(cam.EulerAngles.x);
        }
        int sinking = heights.FindIndex(y => y <= 1.5f);
        Assert.InRange(sinking, 30, 40);
        for (int i = 1; i <= sinking; i++)
        {
            Assert.Equal(-0.2f, heights[i] - heights[i - 1], 3);
            Assert.Equal(-0.2f, pitches[i] - pitches[i - 1], 2);
        }
        Assert.InRange(heights[^1], 1.3f, 1.5f);
        Assert.Equal(heights[sinking], heights[^1]);
        Assert.Equal(0f, cam.Position.x);

        Assert.True(f.StepUntil(() => f.Runner.forwardSpeed != 20, 5));
        Assert.Equal(4.3f, f.Runner.forwardSpeed);
        float before = cam.Position.y, pitchBefore = cam.EulerAngles.x;
        f.Host.Step();
        Assert.Equal(0.2f, cam.Position.y - before, 3);
        Assert.Equal(0.25f, cam.EulerAngles.x - pitchBefore, 2);

        // The rise ends once at least 0.5 above the controller's camera height, before the pitch is back: then it
        // snaps behind the runner, at the controller's height and pitch.
        var start = f.Game.camStartPos;
        float highest = 0;
        Assert.True(f.StepUntil(() =>
        {
            if (cam.EulerAngles.x < 29.9f) highest = cam.Position.y;
            return cam.EulerAngles.x > 29.9f;
        }, 3));
        Assert.InRange(highest, start.y + 0.5f, start.y + 0.7f);
        var runner = f.RunnerPosition;
        Assert.Equal(new Vec3(0, runner.y, runner.z) + start, cam.Position);
        Assert.Equal(f.Game.camStartRotate.x, cam.EulerAngles.x, 3);
        f.Host.Step();
        Assert.Equal(start.y, cam.Position.y, 4);
    }
}
