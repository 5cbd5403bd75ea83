using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class SteeringTests
{
    const float Step = 0.02f;

    static RunnerFixture Running(int width = 720, int height = 1280, int? nativeWidth = null)
    {
        var f = new RunnerFixture(RunnerFixture.Level(60), width: width, height: height, nativeWidth: nativeWidth);
        f.Play();
        return f;
    }

    /// <summary>Presses at <paramref name="x"/> for one step, then drags by <paramref name="dx"/> a step; returns x after each drag step.</summary>
    static List<float> Drag(RunnerFixture f, float x, float dx, int steps, float y = 800, float dy = 0)
    {
        f.Host.SetPointer(false);
        f.Host.Step();
        f.Host.SetPointer(true, new Vec2(x, y));
        f.Host.Step();
        var xs = new List<float>();
        for (int i = 1; i <= steps; i++)
        {
            f.Host.SetPointer(true, new Vec2(x + dx * i, y + dy * i));
            f.Host.Step();
            xs.Add(f.RunnerPosition.x);
        }
        return xs;
    }

    [Theory]
    // Gain 4.2 times the drag in percent of the width, in units per second, over one 0.02 s step.
    [InlineData(720, 720, 7.2f, 4.2f * 1 * Step)]
    [InlineData(720, 720, -7.2f, -4.2f * 1 * Step)]
    [InlineData(720, 720, 14.4f, 4.2f * 2 * Step)]
    // 12 / 4.2 ≈ 2.86 % reaches the cap of 12 units per second; more is no faster.
    [InlineData(720, 720, 20.88f, 12 * Step)]
    [InlineData(720, 720, 300f, 12 * Step)]
    [InlineData(720, 720, -300f, -12 * Step)]
    // A window narrower than the display steers by the share of its own width, as a phone would.
    [InlineData(540, 1080, 5.4f, 4.2f * 1 * Step)]
    [InlineData(540, 1920, 15.66f, 12 * Step)]
    public void ADragStepMovesTheRunnerByTheGainTimesItsShareOfTheWidth(int width, int nativeWidth, float dx, float expected)
    {
        using var f = Running(width, width * 16 / 9, nativeWidth);
        var xs = Drag(f, width / 2f, dx, 1);
        Assert.Equal(expected, xs[0], 4);
    }

    [Fact]
    public void TheFirstHeldStepNeverMovesAndReleasingForgetsThePointer()
    {
        using var f = Running();
        f.Host.SetPointer(true, new Vec2(100, 800));
        f.Host.Step();
        Assert.Equal(0, f.RunnerPosition.x, 5);

        f.Host.SetPointer(false);
        f.Host.Step();
        // Pressed again far away: still the first held step of a new touch.
        f.Host.SetPointer(true, new Vec2(600, 800));
        f.Host.Step();
        Assert.Equal(0, f.RunnerPosition.x, 5);
        f.Host.SetPointer(true, new Vec2(607.2f, 800));
        f.Host.Step();
        Assert.Equal(4.2f * Step, f.RunnerPosition.x, 4);
    }

    [Fact]
    public void AVerticalDragDoesNotSteer()
    {
        using var f = Running();
        var xs = Drag(f, 360, 0, 5, dy: 40);
        Assert.All(xs, x => Assert.Equal(0, x, 5));
    }

    [Fact]
    public void ADragOverAUiElementDoesNotSteer()
    {
        using var f = Running();
        f.Engine.Build(() =>
        {
            var canvas = f.Engine.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var panel = f.Engine.Create("Panel", canvas);
            panel.AddComponent<RectTransform>(r => r.Place(new Vec2(0.5f, 0), new Vec2(720, 400), new Vec2(0, 0), new Vec2(0.5f, 0)));
            panel.AddComponent<Image>();
            return panel;
        });
        f.Host.Step();

        Assert.All(Drag(f, 360, 7.2f, 4, y: 200), x => Assert.Equal(0, x, 5));
        Assert.Equal(4 * 4.2f * Step, Drag(f, 360, 7.2f, 4, y: 800)[^1], 4);
    }

    [Fact]
    public void BeforePlayDragsMoveNothing()
    {
        using var f = new RunnerFixture(RunnerFixture.Level(60));
        Assert.All(Drag(f, 360, 30, 5), x => Assert.Equal(0, x, 5));
    }

    [Fact]
    public void AStepThatWouldReachTheLimitIsDroppedWhole()
    {
        using var f = Running();
        var xs = Drag(f, 100, 300, 20);
        // 0.24 a step: seven steps reach 1.68, the eighth would reach 1.92 beyond 1.8 and is dropped, and so on.
        Assert.Equal(7 * 12 * Step, xs[^1], 4);
        Assert.Equal(-7 * 12 * Step, Drag(f, 700, -300, 40)[^1], 4);
    }

    [Fact]
    public void OnceEnlargedTheLimitStaysTheRoadSizeEvenAfterShrinking()
    {
        using var f = Running();
        f.Runner.Transform.LocalScale = Vec3.one * RunnerRig.GrownScale;
        Drag(f, 360, 1, 1);
        f.Runner.Transform.LocalScale = Vec3.one * RunnerRig.NormalScale;

        var xs = Drag(f, 100, 300, 20);
        // After the one-pixel nudge, 8 × 0.24 = 1.92 more now fits inside ±2.
        Assert.Equal(4.2f * 100f / 720f * Step + 8 * 12 * Step, xs[^1], 4);
    }
}
