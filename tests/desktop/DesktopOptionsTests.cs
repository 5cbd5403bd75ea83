using System.Numerics;
using Quillop.Desktop;
using Quillop.Platform;

namespace Quillop.Tests.Desktop;

public class DesktopOptionsTests
{
    [Theory]
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(2560, 1440, 540, 960)]
    [InlineData(1366, 768, 389, 691)]
    [InlineData(800, 600, 304, 540)]
    [InlineData(0, 0, 540, 960)]
    public void TheWindowFitsThePortraitDefaultToTheMonitor(int monitorW, int monitorH, int w, int h)
    {
        Assert.Equal((w, h), WindowFit.For(monitorW, monitorH));
    }

    [Fact]
    public void NoOptionsRunsThePlainGame()
    {
        var options = DesktopOptions.Parse(Array.Empty<string>(), out var error);
        Assert.Null(error);
        Assert.Equal(new DesktopOptions(), options);
    }

    [Fact]
    public void ToolOptionsSetSizeFramesAndScreenshot()
    {
        var options = DesktopOptions.Parse(new[] { "--size", "360x640", "--frames", "90", "--screenshot", "out/shot.png" }, out var error);
        Assert.Null(error);
        Assert.Equal((360, 640), options!.Size);
        Assert.Equal(90, options.Frames);
        Assert.Equal("out/shot.png", options.ScreenshotPath);
    }

    [Fact]
    public void TheHeadlessRunTakesAnExerciseSeedAndReportsItsProgressWhenAsked()
    {
        var options = DesktopOptions.Parse(new[] { "--headless", "--exercise", "7", "--frames", "600" }, out var error);
        Assert.Null(error);
        Assert.True(options!.Headless);
        Assert.Equal(7, options.ExerciseSeed);
        Assert.False(options.Progress);
        Assert.True(DesktopOptions.Parse(new[] { "--headless", "--progress" }, out _)!.Progress);
    }

    [Fact]
    public void TheSceneStateNamesAMomentToStage()
    {
        var options = DesktopOptions.Parse(new[] { "--scene-state", "chest", "--screenshot", "docs/chest.png" }, out var error);
        Assert.Null(error);
        Assert.Equal("chest", options!.SceneState);
    }

    [Theory]
    [InlineData("--exercise", "7")]
    [InlineData("--progress")]
    [InlineData("--scene-state", "credits")]
    [InlineData("--headless", "--scene-state", "menu")]
    [InlineData("--headless", "--exercise", "x")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--size", "640")]
    [InlineData("--size", "0x100")]
    [InlineData("--screenshot")]
    [InlineData("--fullscreen")]
    public void AnOptionThatCannotBeUnderstoodIsRefusedWithTheUsage(params string[] args)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.Contains(DesktopOptions.Usage, error);
    }

    [Theory]
    [InlineData(0, 0, 960, 0, 960)]
    [InlineData(100, 900, 960, 100, 60)]
    [InlineData(539, 959, 960, 539, 1)]
    public void WindowPixelsBecomeScreenPixelsFromTheBottomLeft(float x, float y, int height, float sx, float sy)
    {
        Assert.Equal(new Vec2(sx, sy), InputFeed.ToScreen(new Vector2(x, y), height));
    }
}
