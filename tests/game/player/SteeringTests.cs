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

    // A full deflection drags 70 % of the width a second: 4.2 × 70 × 0.02 = 5.88 units per second, at any window width.
    [Theory]
    [InlineData(GameButtons.SteerRight, 0f, 720, 5.88f)]
    [InlineData(GameButtons.SteerLeft, 0f, 720, -5.88f)]
    [InlineData(GameButtons.SteerLeft | GameButtons.SteerRight, 0f, 720, 0f)]
    [InlineData(GameButtons.SteerLeft | GameButtons.SteerRight, 1f, 720, 0f)]
    [InlineData(GameButtons.None, 0.5f, 720, 2.94f)]
    [InlineData(GameButtons.None, -1f, 360, -5.88f)]
    [InlineData(GameButtons.None, 0.1f, 720, 0f)]
    // A held key wins over the stick.
    [InlineData(GameButtons.SteerRight, -1f, 720, 5.88f)]
    public void HeldKeysAndTheStickSteerAsASteadyDrag(GameButtons held, float stick, int width, float unitsPerSecond)
    {
        using var f = Running(width, width * 16 / 9);
        f.Host.HoldButtons(held);
        f.Host.SetStick(stick);
        f.Host.Step(12);
        Assert.Equal(unitsPerSecond * 12 * Step, f.RunnerPosition.x, 3);
    }

    [Fact]
    public void AHeldKeyCrossesTheRoadInAboutTheTimeOfADeliberateSwipeAndStopsShortOfTheLimit()
    {
        using var f = Running();
        f.Host.HoldButtons(GameButtons.SteerLeft);
        f.StepSeconds(1);
        Assert.InRange(f.RunnerPosition.x, -1.8f, -1.6f);
        f.Host.HoldButtons(GameButtons.SteerRight);
        int steps = 0;
        while (f.RunnerPosition.x < 1.6f && steps < 200)
        {
            f.Host.Step();
            steps++;
        }
        Assert.InRange(steps * Step, 0.5f, 0.7f);
    }

    [Fact]
    public void KeysDoNotSteerBeforePlayOrOverAStoppedRunner()
    {
        using var f = new RunnerFixture(RunnerFixture.Level(60));
        f.Host.HoldButtons(GameButtons.SteerRight);
        f.StepSeconds(0.5f);
        Assert.Equal(0, f.RunnerPosition.x, 5);
        f.Play();
        f.Runner.Stop();
        f.StepSeconds(0.5f);
        Assert.Equal(0, f.RunnerPosition.x, 5);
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
