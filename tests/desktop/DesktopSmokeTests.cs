/*
 * Starts the registered game scenes in a real window, runs 60 frames and checks the saved
 * screenshot for the road and the menu title. Expected colours and the title's place are read from
 * the running game, so the test follows the level's palette and the layout instead of fixed
 * values.
 */
using Quillop.Desktop;
using Quillop.Platform;
using Quillop.Tests.Platform;

namespace Quillop.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class DesktopSmokeTests
{
    static string ScreenshotPath(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    /// <summary>With the system's face, and with none found: the game starts and draws all the same.</summary>
    [WindowTheory]
    [InlineData(null)]
    [InlineData("no-such-face.ttf")]
    public void TheProgramDrawsTheGameSceneWithItsRoadAndMenu(string? fontPath)
    {
        using var data = new TempFolder();
        using var services = DesktopServices.Create(data.Path, TextWriter.Null);
        var engine = new Engine(services.Services);
        SceneCatalog.Register(engine);
        string path = ScreenshotPath(fontPath is null ? "game-scene.png" : "game-scene-built-in-face.png");
        // A picture left by an earlier run would otherwise let the pixel checks pass without a new
        // one.
        if (File.Exists(path)) File.Delete(path);
        // Filled while the host is alive and used after it is disposed.
        Rect title;
        Rgba levelColour, titleColour;
        using (var host = new DesktopHost(new DesktopOptions { Size = (540, 960), Frames = 60, ScreenshotPath = path, FontPath = fontPath }, () => HostedEngine.Over(services, engine), SceneCatalog.StartScene, TextWriter.Null))
        {
            host.Run();
            Assert.Equal(60, host.Frames);
            levelColour = ColorManager.PlatfromColor[GameController.instance.colorNo];
            var titleText = GameController.instance.mainPanel.GetComponentsInChildren<Text>().First(t => t.Value == "Quillop");
            title = titleText.ScreenRect;
            titleColour = titleText.Color;
        }

        var shot = new ScreenshotPixels(path);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColors() > 100, "the screenshot is nearly one colour");

        var (roadHue, _, _) = ScreenshotPixels.Hsv(levelColour);
        int lowerHalf = shot.Width * shot.Height / 2;
        int road = shot.Count(0, shot.Height / 2, shot.Width, shot.Height, c =>
        {
            var (h, s, v) = ScreenshotPixels.Hsv(c);
            // The saturation and brightness floors leave out greys and near-blacks, whose hue says
            // little.
            return Math.Abs(h - roadHue) < 14 && s > 0.2f && v > 0.2f;
        });
        // One twentieth of the lower half: 259200 pixels at 540 by 960, so more than 12960 are
        // needed.
        Assert.True(road > lowerHalf / 20, $"only {road} of {lowerHalf} lower-half pixels have the level's colour");

        // The title's rectangle has y up and the picture counts rows from the top, so yMax 900 in
        // a height of 960 becomes row 60.
        int top = shot.Height - (int)title.yMax, bottom = shot.Height - (int)title.y;
        int text = shot.Count((int)title.x, top, (int)title.xMax, bottom, c => ScreenshotPixels.Near(c, titleColour, 16));
        Assert.True(text > 300, $"only {text} pixels of the title's colour in its box");
    }
}
