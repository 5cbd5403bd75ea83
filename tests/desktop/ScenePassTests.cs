using System.Numerics;
using Quillop.Desktop;
using Quillop.Platform;
using Camera = Quillop.Platform.Camera;
using Color = Raylib_cs.Color;

namespace Quillop.Tests.Desktop;

/// <summary>What the 3D pass's shortcuts must not change: the picture.</summary>
[Collection(WindowCollection.Name)]
public class ScenePassTests
{
    const int W = 270, H = 480;

    static string ScreenshotPath(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    static readonly Vec3 LeftBox = new(-2, 0, 4), RightBox = new(2, 0, 4);

    /// <summary>
    /// Water under everything, made first as the game makes its ocean, then two red boxes standing on it: the left one
    /// plain, the right one with a white texture, which must look the same.
    /// </summary>
    static void Build(Engine engine)
    {
        var camera = engine.Create("Camera");
        camera.Transform.Position = new Vec3(0, 8.5f, -9);
        camera.Transform.Rotation = Quat.Euler(CameraRig.Pitch, 0, 0);
        camera.AddComponent<Camera>(c => c.FieldOfView = CameraRig.FieldOfView);
        var root = engine.Create("Scene");
        var water = new Material("Water") { Color = Rgba.blue, Backdrop = true };
        Shapes.Visual(engine, root, "Water", new Vec3(0, -1, 20), new Vec3(200, 1, 200), Primitives.Plane, water);
        var white = new Texture("White", 2, 2);
        for (int x = 0; x < 2; x++)
            for (int y = 0; y < 2; y++) white.SetPixel(x, y, Rgba.white);
        Shapes.Visual(engine, root, "Plain", LeftBox, new Vec3(2, 2, 2), Primitives.Cube, new Material("Plain") { Color = Rgba.red });
        Shapes.Visual(engine, root, "Textured", RightBox, new Vec3(2, 2, 2), Primitives.Cube,
            new Material("Textured") { Color = Rgba.red, MainTexture = white });
    }

    [WindowFact]
    public void TheBackdropFillsWhatNothingCoversAndASurfaceLooksTheSameWithAWhiteTextureOrNone()
    {
        var engine = new Engine();
        engine.RegisterScene("Pass", Build);
        using var host = new DesktopHost(new DesktopOptions { Size = (W, H), TargetFps = 0, RenderScale = RenderScaleMode.Full }, () => new HostedEngine(engine), "Pass", TextWriter.Null);
        for (int i = 0; i < 5; i++) host.RunFrame();
        string path = ScreenshotPath("scene-pass.png");
        host.ScreenshotNextFrame = path;
        host.RunFrame();
        var shot = new ScreenshotPixels(path);

        var view = host.Renderer.View;
        Vector2 At(Vec3 p)
        {
            Assert.True(view.WorldToWindow(new Vector3(p.x, p.y, p.z), W, H, out var px), $"{p} is behind the camera");
            return px;
        }
        // Each box's top face, and the same point on the other box, mirrored across the middle of the window.
        var left = At(LeftBox + new Vec3(0, 1, 0));
        var right = At(RightBox + new Vec3(0, 1, 0));
        Color plain = shot[(int)left.X, (int)left.Y], textured = shot[(int)right.X, (int)right.Y];
        Assert.True(plain.R > 120 && plain.G < 40 && plain.B < 40, $"the plain box's top is {plain}, not red");
        Assert.True(Math.Abs(plain.R - textured.R) <= 2 && Math.Abs(plain.G - textured.G) <= 2 && Math.Abs(plain.B - textured.B) <= 2,
            $"the plain box is {plain}, the white-textured one {textured}");
        Assert.Equal(0, shot.Count((int)left.X - 3, (int)left.Y - 3, (int)left.X + 3, (int)left.Y + 3, c => c.B > c.R));
        var water = At(new Vec3(0, -1, 12));
        Color sea = shot[(int)water.X, (int)water.Y];
        Assert.True(sea.B > 120 && sea.R < 40 && sea.G < 40, $"the water between the boxes is {sea}, not blue");
    }
}
