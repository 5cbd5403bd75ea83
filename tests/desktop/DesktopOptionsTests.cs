/*
 * Checks the desktop program's decisions that need no window: the size WindowFit picks, the
 * options Parse accepts, the screenshot paths Screenshot.Problem refuses, and the turning of
 * window pixels into screen pixels. Parse has two outcomes that the tests rely on: options with a
 * null error, or null with an error that contains the usage text.
 */
using System.Numerics;
using Quillop.Desktop;
using Quillop.Platform;
using Quillop.Tests.Platform;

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
        // The expected sizes match a limit of nine tenths of the monitor's height: 768 gives
        // 691.2, so 691 high and 388.8, so 389 wide. At 1080 the limit is 972, so the default 960
        // stays; an unknown monitor of 0 by 0 also keeps the default.
        Assert.Equal((w, h), WindowFit.For(monitorW, monitorH));
    }

    [Theory]
    [InlineData(1920, 1080, 720, 1280, 608, 1080)]
    [InlineData(1280, 1400, 720, 1280, 720, 1280)]
    [InlineData(1280, 1400, 2000, 700, 1280, 448)]
    public void AnAskedSizeIsKeptUnlessTheMonitorIsSmallerAndThenFittedToIt(int monitorW, int monitorH, int w, int h, int fittedW, int fittedH)
    {
        // With the whole monitor usable, the tighter side sets one scale for both: 1280 on 1080
        // gives 0.84375 and 720 becomes 607.5, so 608; 2000 on 1280 gives 0.64 and 700 becomes
        // 448.
        Assert.Equal((fittedW, fittedH), WindowFit.For(monitorW, monitorH, w, h, usableShare: 1));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--version")]
    public void HelpAndVersionAreOptionsOfTheirOwn(string option)
    {
        var options = DesktopOptions.Parse([option], out var error);
        Assert.Null(error);
        // Both flags are compared at once, so neither option may set the other's.
        Assert.Equal((option != "--version", option == "--version"), (options!.ShowHelp, options.ShowVersion));
        Assert.StartsWith(DesktopOptions.Usage, DesktopOptions.Help);
    }

    [Fact]
    public void AScreenshotPathThatIsAFolderOrCannotBeMadeIsAProblemAndAGoodOneLeavesNoFile()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("file"), "");
        Assert.Contains("folder", Screenshot.Problem(dir.Path));
        // The parent here is a plain file, so no folder can be made for the picture.
        Assert.NotNull(Screenshot.Problem(Path.Combine(dir.File("file"), "shot.png")));
        Assert.Null(Screenshot.Problem(dir.File("new/shot.png")));
        // Checking a path must not leave an empty picture behind, even when its folder did not
        // exist before.
        Assert.False(File.Exists(dir.File("new/shot.png")));
    }

    [Fact]
    public void NoOptionsRunsThePlainGame()
    {
        var options = DesktopOptions.Parse(Array.Empty<string>(), out var error);
        Assert.Null(error);
        // Compares against a fresh instance, so DesktopOptions needs equality by value.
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
        // Progress needs --headless but no exercise seed.
        Assert.True(DesktopOptions.Parse(new[] { "--headless", "--progress" }, out _)!.Progress);
    }

    [Theory]
    [InlineData("Auto")]
    [InlineData("Full", "--screenshot", "shot.png")]
    [InlineData("Full", "--render-scale", "full")]
    [InlineData("Auto", "--render-scale", "auto", "--screenshot", "shot.png")]
    public void TheRenderScaleIsAutoUnlessFullIsAskedForOrAScreenshotTaken(string mode, params string[] args)
    {
        // A screenshot wins over an explicit auto, as the last case shows.
        Assert.Equal(mode, DesktopOptions.Parse(args, out _)!.StartingRenderScale.ToString());
    }

    [Fact]
    public void TheSceneStateNamesAMomentToStage()
    {
        var options = DesktopOptions.Parse(new[] { "--scene-state", "chest", "--screenshot", "docs/chest.png" }, out var error);
        Assert.Null(error);
        Assert.Equal("chest", options!.SceneState);
    }

    /// <summary>
    /// The cases cover options that need --headless, a scene state unknown or combined with it,
    /// values missing, malformed or zero, and an unknown option.
    /// </summary>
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
    [InlineData("--render-scale", "half")]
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
        // The result is height minus y, so the top row 0 becomes 960 and the last row 959 becomes
        // 1, not 0.
        Assert.Equal(new Vec2(sx, sy), InputFeed.ToScreen(new Vector2(x, y), height));
    }
}
