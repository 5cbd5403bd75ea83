using Quillop.Desktop;
using Quillop.Platform;
using Quillop.Tests.Platform;

namespace Quillop.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class DesktopSmokeTests
{
    static string ScreenshotPath(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    [WindowFact]
    public void TheProgramDrawsTheDemoSceneWithItsRoadAndHud()
    {
        using var data = new TempFolder();
        using var services = DesktopServices.Create(data.Path, TextWriter.Null);
        var engine = new Engine(services.Services);
        SceneCatalog.Register(engine);
        string path = ScreenshotPath("demo-scene.png");
        if (File.Exists(path)) File.Delete(path);
        Rect panel;
        using (var host = new DesktopHost(new DesktopOptions { Size = (540, 960), Frames = 60, ScreenshotPath = path }, engine, SceneCatalog.StartScene, TextWriter.Null))
        {
            host.Run();
            Assert.Equal(60, host.Frames);
            panel = engine.Roots.First(r => r.Name == "HUD").Find(DemoScene.HudPanelName)!.GetComponent<RectTransform>()!.ScreenRect;
        }

        var shot = new ScreenshotPixels(path);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColors() > 100, "the screenshot is nearly one colour");

        var (roadHue, _, _) = ScreenshotPixels.Hsv(DemoScene.RoadColor);
        int lowerHalf = shot.Width * shot.Height / 2;
        int road = shot.Count(0, shot.Height / 2, shot.Width, shot.Height, c =>
        {
            var (h, s, v) = ScreenshotPixels.Hsv(c);
            return Math.Abs(h - roadHue) < 12 && s > 0.3f && v > 0.3f;
        });
        Assert.True(road > lowerHalf / 5, $"only {road} of {lowerHalf} lower-half pixels have the road's colour");

        int top = shot.Height - (int)panel.yMax, bottom = shot.Height - (int)panel.y;
        int text = shot.Count((int)panel.x, top, (int)panel.xMax, bottom, c => ScreenshotPixels.Near(c, DemoScene.HudTextColor, 12));
        Assert.True(text > 300, $"only {text} pixels of the HUD text colour in its panel");
    }
}
