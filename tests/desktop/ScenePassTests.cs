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

    /// <summary>The camera, and water under everything, made first as the game makes its ocean.</summary>
    static SceneObject Stage(Engine engine)
    {
        var camera = engine.Create("Camera");
        camera.Transform.Position = new Vec3(0, 8.5f, -9);
        camera.Transform.Rotation = Quat.Euler(CameraRig.Pitch, 0, 0);
        camera.AddComponent<Camera>(c => c.FieldOfView = CameraRig.FieldOfView);
        var root = engine.Create("Scene");
        var water = new Material("Water") { Color = Rgba.blue, Backdrop = true };
        Shapes.Visual(engine, root, "Water", new Vec3(0, -1, 20), new Vec3(200, 1, 200), Primitives.Plane, water);
        return root;
    }

    /// <summary>
    /// Two red boxes standing on the water: the left one plain, the right one with a white texture, which must look
    /// the same.
    /// </summary>
    static void Build(Engine engine)
    {
        var root = Stage(engine);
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

    /// <summary>A grid of boxes of one material, drawn as one batch of copies, over the water.</summary>
    static readonly Vec3[] Grid = [new(-3, 0, 2), new(-1, 0, 2), new(1, 0, 2), new(3, 0, 2), new(-3, 0, 6), new(-1, 0, 6), new(1, 0, 6), new(3, 0, 6)];

    [WindowFact]
    public void CopiesDrawnTogetherShowWhereEachStandsAsTheBatchShrinksAndGrows()
    {
        var engine = new Engine();
        var boxes = new List<SceneObject>();
        var extra = new List<SceneObject>();
        engine.RegisterScene("Copies", e =>
        {
            var root = Stage(e);
            var red = new Material("Copy") { Color = Rgba.red };
            foreach (var p in Grid) boxes.Add(Shapes.Visual(e, root, "Copy", p, Vec3.one, Primitives.Cube, red));
            // A row further off, behind the grid as seen: it makes the batch outgrow its buffer.
            for (int i = 0; i < 3 * Grid.Length; i++)
            {
                var more = Shapes.Visual(e, root, "More", new Vec3(-6 + 0.5f * i, 0, 14), Vec3.one * 0.4f, Primitives.Cube, red);
                more.SetActive(false);
                extra.Add(more);
            }
        });
        using var host = new DesktopHost(new DesktopOptions { Size = (W, H), TargetFps = 0, RenderScale = RenderScaleMode.Full }, () => new HostedEngine(engine), "Copies", TextWriter.Null);
        for (int i = 0; i < 3; i++) host.RunFrame();

        void Expect(string name, params int[] hidden)
        {
            string path = ScreenshotPath($"copies-{name}.png");
            host.ScreenshotNextFrame = path;
            host.RunFrame();
            var shot = new ScreenshotPixels(path);
            for (int i = 0; i < Grid.Length; i++)
            {
                Assert.True(host.Renderer.View.WorldToWindow(new Vector3(Grid[i].x, Grid[i].y + 0.5f, Grid[i].z), W, H, out var px));
                Color c = shot[(int)px.X, (int)px.Y];
                bool red = c.R > 120 && c.G < 40 && c.B < 40, blue = c.B > 120 && c.R < 40;
                Assert.True(hidden.Contains(i) ? blue : red, $"{name}: box {i} ({(hidden.Contains(i) ? "hidden" : "shown")}) shows {c}");
            }
        }

        Expect("all");
        boxes[1].SetActive(false);
        boxes[6].SetActive(false);
        Expect("two-hidden", 1, 6);
        boxes[6].SetActive(true);
        boxes[1].SetActive(true);
        boxes[1].Transform.Position = Grid[1] + new Vec3(0, 30, 0);
        Expect("one-moved-away", 1);
        foreach (var more in extra) more.SetActive(true);
        boxes[1].Transform.Position = Grid[1];
        Expect("grown");
    }

    /// <summary>
    /// Boxes of one mesh whose simpler stand-in is a speck: copies that come out smaller on screen than the mesh's
    /// threshold are drawn as the speck, the others as boxes, in one batch.
    /// </summary>
    [WindowFact]
    public void CopiesTooSmallOnScreenAreDrawnWithTheSimplerMesh()
    {
        var speck = Primitives.Cube.Vertices.Select(v => v * 0.01f).ToArray();
        var box = new Mesh("Box", Primitives.Cube.Vertices, Primitives.Cube.Triangles, Primitives.Cube.Normals, Primitives.Cube.Uv)
        {
            Simpler = new Mesh("Speck", speck, Primitives.Cube.Triangles, Primitives.Cube.Normals, Primitives.Cube.Uv),
            SimplerBelowPixels = 30,
        };
        Vec3 near = new(-1.5f, 0, 3), far = new(1.5f, 0, 40);
        var engine = new Engine();
        engine.RegisterScene("Details", e =>
        {
            var root = Stage(e);
            var red = new Material("Box") { Color = Rgba.red };
            Shapes.Visual(e, root, "Near", near, Vec3.one * 2, box, red);
            Shapes.Visual(e, root, "Far", far, Vec3.one * 2, box, red);
        });
        using var host = new DesktopHost(new DesktopOptions { Size = (W, H), TargetFps = 0, RenderScale = RenderScaleMode.Full }, () => new HostedEngine(engine), "Details", TextWriter.Null);
        for (int i = 0; i < 3; i++) host.RunFrame();
        string path = ScreenshotPath("details.png");
        host.ScreenshotNextFrame = path;
        host.RunFrame();
        var shot = new ScreenshotPixels(path);
        var view = host.Renderer.View;
        float Across(Vec3 p)
        {
            Assert.True(view.WorldToWindow(new Vector3(p.x - 1, p.y, p.z), W, H, out var left));
            Assert.True(view.WorldToWindow(new Vector3(p.x + 1, p.y, p.z), W, H, out var right));
            return right.X - left.X;
        }
        Assert.True(Across(near) > 40 && Across(far) < 20, $"the boxes come out {Across(near)} and {Across(far)} px across");
        bool IsRed(Vec3 p)
        {
            Assert.True(view.WorldToWindow(new Vector3(p.x, p.y + 1, p.z), W, H, out var px));
            Color c = shot[(int)px.X, (int)px.Y];
            return c.R > 120 && c.G < 40 && c.B < 40;
        }
        Assert.True(IsRed(near), "the near box is not drawn as a box");
        Assert.False(IsRed(far), "the far box is drawn as a box, not as its speck");
    }

    /// <summary>
    /// A scaled 3D pass dropped from a larger scale: the target still holds the larger picture past the corner now
    /// drawn, and the stretch's filtering must not mix any of it into the window's far edges.
    /// </summary>
    [WindowFact]
    public void AScaledPassShowsNothingOfALargerScaleDrawnBefore()
    {
        // A window of up to 540 x 960 is never scaled.
        const int width = 600, height = 1068;
        Camera camera = null!;
        var engine = new Engine();
        engine.RegisterScene("Sky", e => camera = e.Create("Camera").AddComponent<Camera>(c => c.BackgroundColor = c.SkyColor = Rgba.red));
        using var host = new DesktopHost(new DesktopOptions { Size = (width, height), TargetFps = 0, RenderScale = RenderScaleMode.Auto }, () => new HostedEngine(engine), "Sky", TextWriter.Null);
        var resolution = host.ScenePass.Resolution;
        // Frames a little slow, then far too slow: the scale drops a little, then to its floor.
        for (int i = 0; i < DynamicResolution.Window; i++) resolution.Report(16);
        for (int i = 0; i < 3; i++) host.RunFrame();
        Assert.True(host.ScenePass.DrawnSize.width is > width / 2 and < width, $"drawn at {host.ScenePass.DrawnSize} first");
        camera.BackgroundColor = camera.SkyColor = Rgba.blue;
        for (int i = 0; i < DynamicResolution.Window; i++) resolution.Report(100);
        string path = ScreenshotPath("scene-pass-scaled-down.png");
        host.ScreenshotNextFrame = path;
        host.RunFrame();
        Assert.Equal(((int)(width * DynamicResolution.Floor), (int)(height * DynamicResolution.Floor)), host.ScenePass.DrawnSize);

        var shot = new ScreenshotPixels(path);
        Assert.Equal(0, shot.Count(0, 0, width, height, c => c.R > 0));
    }
}
