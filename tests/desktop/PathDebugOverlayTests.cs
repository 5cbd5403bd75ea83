/*
 * Checks that the debug overlay draws a drone's flight path only after it is toggled on. Shot
 * builds the same small scene in a real window with the overlay off or on, saves a picture and
 * returns its pixels. The test then compares how many nearly pure red pixels each picture holds.
 */
using Quillop.Desktop;
using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Tests.Desktop;

/// <summary>
/// Tests of one xunit collection never run at the same time, which keeps two of these windows from
/// being open together.
/// </summary>
[Collection(WindowCollection.Name)]
public class PathDebugOverlayTests
{
    const int W = 270, H = 480;

    static string ScreenshotPath(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    /// <summary>A flying drone over a plain deck, seen from where the game's camera rests.</summary>
    static void Build(Engine engine)
    {
        var camera = engine.Create("Camera");
        camera.Transform.Position = new Vec3(0, 8.5f, -9);
        camera.Transform.Rotation = Quat.Euler(CameraRig.Pitch, 0, 0);
        camera.AddComponent<Camera>(c => c.FieldOfView = CameraRig.FieldOfView);
        var level = new LevelBuilder(engine, "Level", 40);
        RoadSection.Build(level, -10, 40);
        // There is no runner in this scene, so the drone must not wait for one.
        DronePiece.Build(level, 8, 0, DronePiece.Zigzag(3), waitForRunner: false);
    }

    /// <summary>Runs frames through the window, then draws one more by hand with the overlay and saves it.</summary>
    static ScreenshotPixels Shot(bool shown, string name)
    {
        var engine = new Engine();
        engine.RegisterScene("Paths", Build);
        using var host = new DesktopHost(new DesktopOptions { Size = (W, H), TargetFps = 0 }, () => new HostedEngine(engine), "Paths", TextWriter.Null);
        if (shown) PathDebugOverlay.Toggle(engine);
        for (int i = 0; i < 20; i++) host.RunFrame();

        string path = ScreenshotPath(name);
        engine.Frame(1.0 / 60);
        Raylib.BeginDrawing();
        host.Renderer.Draw(engine, W, H);
        // Drawn after the scene and with the renderer's own view, so the path lies over the
        // picture and lines up with it.
        PathDebugOverlay.Draw(engine, host.Renderer.View);
        // Saved before EndDrawing, which swaps the buffers.
        Screenshot.Save(path);
        Raylib.EndDrawing();
        return new ScreenshotPixels(path);
    }

    static int PureRed(ScreenshotPixels shot) => shot.Count(0, 0, shot.Width, shot.Height, c => c.R > 60 && c.G < 12 && c.B < 12);

    [WindowFact]
    public void TheFlightPathIsDrawnOnlyOnceSwitchedOn()
    {
        int hidden = PureRed(Shot(false, "path-overlay-off.png"));
        int shown = PureRed(Shot(true, "path-overlay-on.png"));
        // A few stray red pixels are allowed; the path must add more than 150 to them.
        Assert.True(hidden < 20, $"{hidden} path-red pixels with the overlay off");
        Assert.True(shown > hidden + 150, $"only {shown} path-red pixels with the overlay on");
    }
}
