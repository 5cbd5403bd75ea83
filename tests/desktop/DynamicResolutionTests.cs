using Quillop.Desktop;

namespace Quillop.Tests.Desktop;

/// <summary>The 3D pass's scale against a stand-in machine whose frame time follows the pixels drawn.</summary>
public class DynamicResolutionTests
{
    /// <summary>A frame: fixed work plus a 3D pass that costs <paramref name="fullPassMs"/> at full scale, by its pixels.</summary>
    static double FrameMs(float scale, double fixedMs, double fullPassMs) => fixedMs + fullPassMs * scale * scale;

    /// <summary>Feeds <paramref name="frames"/> frames of the stand-in machine; returns the scale at the end.</summary>
    static float Run(DynamicResolution resolution, int frames, double fixedMs, double fullPassMs)
    {
        for (int i = 0; i < frames; i++) resolution.Report(FrameMs(resolution.Scale, fixedMs, fullPassMs));
        return resolution.Scale;
    }

    [Theory]
    // A pass that fits the frame stays at full size.
    [InlineData(3, 8, 1.0, 1.0)]
    // Full HD on a software renderer: the scale settles where frames fit, well above the floor.
    [InlineData(3, 22, 0.55, 0.85)]
    // A machine far too slow goes no lower than the floor.
    [InlineData(3, 200, 0.5, 0.5)]
    public void TheScaleSettlesWhereFramesFitTheBudget(double fixedMs, double fullPassMs, double least, double most)
    {
        var resolution = new DynamicResolution();
        float settled = Run(resolution, 60 * 20, fixedMs, fullPassMs);
        Assert.InRange(settled, least, most);
        if (settled > DynamicResolution.Floor) Assert.True(FrameMs(settled, fixedMs, fullPassMs) < 1000.0 / 60, $"frames at {settled} miss the budget");
        int changes = resolution.Changes;
        Run(resolution, 60 * 60, fixedMs, fullPassMs);
        Assert.Equal(changes, resolution.Changes);
    }

    [Fact]
    public void SlowFramesLowerTheScaleAndFastOnesBringItBackToFull()
    {
        var resolution = new DynamicResolution();
        float lowered = Run(resolution, 60 * 5, 3, 30);
        Assert.True(lowered < 0.8f, $"scale {lowered} after five slow seconds");
        Assert.Equal(1f, Run(resolution, 60 * 30, 2, 4));
    }

    [Fact]
    public void AStepUpThatIsSlowAgainIsTriedLessAndLessOften()
    {
        // Fast at the floor, slow at any step above it: the worst case for a scale that climbs back.
        var resolution = new DynamicResolution();
        for (int i = 0; i < 60 * 600; i++) resolution.Report(resolution.Scale > DynamicResolution.Floor ? 30 : 8);
        Assert.Equal(DynamicResolution.Floor, resolution.Scale);
        Assert.True(resolution.Changes <= 30, $"{resolution.Changes} changes in ten minutes");
    }

    [Fact]
    public void AScaleLoweredByALoadSpikeReturnsToFullWhereScalingSavesNothing()
    {
        // A small window: drawing the 3D pass smaller and stretching it costs as much as drawing it at full size.
        var resolution = new DynamicResolution();
        Run(resolution, 60 * 2, 3, 100);
        Assert.Equal(DynamicResolution.Floor, resolution.Scale);
        for (int i = 0; i < 60 * 60; i++) resolution.Report(resolution.Scale < 1f ? 11 : 9);
        Assert.Equal(1f, resolution.Scale);
    }

    [Fact]
    public void DropsThatSaveNothingAreTakenBackAndTriedLessAndLessOften()
    {
        // Slow at every scale: the smaller picture's stretch costs what its pixels save.
        var resolution = new DynamicResolution();
        int frames = 60 * 600, atFull = 0;
        for (int i = 0; i < frames; i++)
        {
            resolution.Report(17);
            if (resolution.Scale == 1f) atFull++;
        }
        Assert.True(atFull > frames * 0.9, $"{atFull} of {frames} frames at full scale");
    }

    [Fact]
    public void ANewWindowSizeIsScaledAtOnceAfterUselessDrops()
    {
        var resolution = new DynamicResolution();
        for (int i = 0; i < 60 * 60; i++) resolution.Report(17);
        resolution.WindowResized(1080, 1920);
        // A larger window, where the pixels are what costs.
        Assert.True(Run(resolution, 60 * 3, 3, 30) < 0.8f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(360, 640)]
    public void AWindowOfUpTo540By960StaysAtFullHoweverSlowAndScalesAgainOnceLarger(int width, int height)
    {
        var resolution = new DynamicResolution();
        resolution.WindowResized(1080, 1920);
        Assert.True(Run(resolution, 60 * 3, 3, 30) < 1f);
        resolution.WindowResized(width, height);
        Assert.Equal(1f, resolution.Scale);
        Assert.Equal(1f, Run(resolution, 60 * 10, 3, 100));
        resolution.WindowResized(1080, 1920);
        Assert.Equal(1f, resolution.Scale);
        Assert.True(Run(resolution, 60 * 3, 3, 30) < 1f);
    }

    [Fact]
    public void OneSlowFrameInAWhileMovesNothing()
    {
        var resolution = new DynamicResolution();
        for (int i = 0; i < 60 * 30; i++) resolution.Report(i % 20 == 0 ? 40 : 9);
        Assert.Equal(0, resolution.Changes);
    }

    [Fact]
    public void FullModeKeepsTheWindowsResolutionHoweverSlow()
    {
        var resolution = new DynamicResolution { Mode = RenderScaleMode.Full };
        Assert.Equal(1f, Run(resolution, 60 * 10, 3, 100));
        resolution.Mode = RenderScaleMode.Auto;
        Assert.True(Run(resolution, 60 * 5, 3, 100) < 1f);
        resolution.Mode = RenderScaleMode.Full;
        Assert.Equal(1f, resolution.Scale);
    }
}
