/*
 * Builds one scene holding each element under test at a known place, runs it in a real window for
 * five frames and checks the colours in the saved screenshot. Build places the elements through
 * the Ui helper, in pixels from the bottom left; the theory runs the host, lets it close, then
 * loads the picture. The same positions serve both window sizes, since they are measured from the
 * bottom left corner. Moving an element in Build means moving its sample points in the test.
 */
using Quillop.Desktop;
using Quillop.Platform;

namespace Quillop.Tests.Desktop;

/// <summary>Every kind of UI element and world label drawn by the real window, checked pixel by pixel.</summary>
[Collection(WindowCollection.Name)]
public class UiPassTests
{
    const int W = 540, H = 960;

    /// <summary>
    /// Each channel is 0 or 1, so any two of these differ by a full 255 somewhere and the tolerance
    /// of 40 cannot confuse them.
    /// </summary>
    static readonly Rgba Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1), Magenta = new(1, 0, 1), Yellow = new(1, 1, 0), Cyan = new(0, 1, 1);

    static Texture Solid(string name, Rgba c) => new Texture(name, 4, 4).Fill((_, _) => c);

    static Sprite SpriteOf(Rgba c) => new(c.ToString(), Solid(c.ToString(), c));

    /// <summary>
    /// Creates a child covering the given rectangle, placing its RectTransform before adding the
    /// component, and returns the component so that the caller can attach more to its object.
    /// </summary>
    static T Ui<T>(Engine e, SceneObject parent, string name, Rect screen, Action<T> configure) where T : Component, new()
    {
        var o = e.Create(name, parent);
        o.AddComponent<RectTransform>(r => r.Place(Vec2.zero, screen.size, screen.min, Vec2.zero));
        return o.AddComponent(configure);
    }

    static void Build(Engine e)
    {
        var cam = e.Create("camera");
        // A black background matches none of the colours sampled, so an element that is not drawn
        // cannot pass.
        cam.AddComponent<Camera>(c => { c.BackgroundColor = Rgba.black; c.SkyColor = Rgba.black; });
        var canvas = e.Create("canvas");
        canvas.AddComponent<Canvas>();

        Ui<Image>(e, canvas, "plain", new Rect(20, 20, 100, 100), i => i.Color = Red);
        Ui<Image>(e, canvas, "sliced", new Rect(140, 20, 200, 100), i => { i.Sprite = DemoScene.ToSprite(Art.RoundedRect); i.Type = ImageType.Sliced; i.Color = Blue; });
        Ui<Image>(e, canvas, "half ring", new Rect(360, 20, 100, 100), i =>
        {
            i.Sprite = SpriteOf(Rgba.white);
            i.Color = Green;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
            i.FillAmount = 0.5f;
        });

        // Unsmoothed, so each of the four texels fills a flat 50 x 50 block of the 100 x 100
        // rectangle.
        var quadrants = new Texture("quadrants", 2, 2) { Smooth = false };
        quadrants.SetPixel(0, 0, Red);
        quadrants.SetPixel(1, 0, Green);
        quadrants.SetPixel(0, 1, Blue);
        quadrants.SetPixel(1, 1, Rgba.white);
        Ui<RawImage>(e, canvas, "raw", new Rect(20, 140, 100, 100), r => r.Texture = quadrants);

        var view = Ui<Image>(e, canvas, "viewport", new Rect(140, 140, 200, 100), i => i.Color = new Rgba(0.2f, 0.2f, 0.2f));
        var content = e.Create("content", view.SceneObject);
        // The content is 360 wide in a viewport 200 wide, so from x = 140 it would reach 500
        // unless clipped.
        var contentRect = content.AddComponent<RectTransform>(r => r.Place(Vec2.zero, new Vec2(360, 100), Vec2.zero, Vec2.zero));
        content.AddComponent<Image>(i => i.Color = Magenta);
        view.SceneObject.AddComponent<ScrollView>(s => { s.Content = contentRect; s.Vertical = false; s.MovementType = ScrollMovement.Unrestricted; });

        var button = Ui<Image>(e, canvas, "button", new Rect(360, 140, 100, 100), i => i.Sprite = SpriteOf(Rgba.white));
        button.SceneObject.AddComponent<Button>(b =>
        {
            b.Transition = ButtonTransition.SpriteSwap;
            // The normal sprite is white, so cyan can only come from the swap for a button that is
            // not interactable.
            b.SpriteState = new SpriteState { DisabledSprite = SpriteOf(Cyan) };
            b.Interactable = false;
        });

        Ui<Text>(e, canvas, "caption", new Rect(20, 300, 500, 120), t => { t.Value = "HELLO"; t.FontSize = 96; t.Color = Yellow; });

        // Labels: one in the open on the left, one on the right behind a wall.
        var wall = e.Create("wall");
        // At z = 10 the wall stands between the camera and the right label at z = 14, while the
        // left label at z = 8 is nearer and off to its side.
        wall.Transform.Position = new Vec3(3, 0, 10);
        wall.Transform.LocalScale = new Vec3(6, 20, 0.2f);
        wall.AddComponent<MeshRenderer>(r => r.Material = new Material("wall") { Color = new Rgba(0.3f, 0.3f, 0.3f) });
        foreach (var (x, z) in new[] { (-2f, 8f), (2.5f, 14f) })
        {
            var label = e.Create("label");
            label.Transform.Position = new Vec3(x, 3, z);
            label.AddComponent<TextLabel>(l => { l.Text = "8"; l.Size = 1.2f; l.Color = Yellow; });
        }
    }

    /// <param name="fontPath">Null takes the system's face; a missing file the built-in one, whose texts and labels are drawn as plainly.</param>
    /// <param name="slow3D">The frames before ran slow, so the 3D pass is drawn at its lowest scale: the UI is not.</param>
    [WindowTheory]
    [InlineData(null, false)]
    [InlineData(null, true)]
    [InlineData("no-such-face.ttf", false)]
    public void EachElementKindIsDrawnWhereAndHowItSays(string? fontPath, bool slow3D)
    {
        // A window of up to 540 x 960 is never scaled: the scaled case is a little larger.
        var (windowW, windowH) = slow3D ? (600, 1068) : (W, H);
        var engine = new Engine();
        engine.RegisterScene("ui", Build);
        string name = fontPath is null ? "ui-pass" : "ui-pass-built-in-face";
        // Each of the three cases gets its own file name, so none overwrites another's picture.
        string path = Path.Combine(AppContext.BaseDirectory, "screenshots", $"{name}{(slow3D ? "-scaled" : "")}.png");
        var options = new DesktopOptions { Size = (windowW, windowH), Frames = 5, ScreenshotPath = path, RenderScale = RenderScaleMode.Auto, FontPath = fontPath };
        using (var host = new DesktopHost(options, () => new HostedEngine(engine), "ui", TextWriter.Null))
        {
            // Fills the whole measuring window with slow frames before the run, so the resolution
            // is already at its floor when the first frame is drawn.
            if (slow3D)
                for (int i = 0; i < DynamicResolution.Window; i++) host.ScenePass.Resolution.Report(100);
            host.Run();
            var (width, height) = slow3D ? ((int)(windowW * DynamicResolution.Floor), (int)(windowH * DynamicResolution.Floor)) : (windowW, windowH);
            Assert.Equal((width, height), host.ScenePass.DrawnSize);
            // The engine must still see the full window even when the 3D pass is drawn smaller,
            // because the UI is laid out by this size.
            Assert.Equal((windowW, windowH), (engine.Screen.Width, engine.Screen.Height));
        }
        var shot = new ScreenshotPixels(path);
        // Points have y up, as in Build; AtScreen flips them, so y = 70 in a 960 high window is
        // row 889.
        bool Is(Vec2 p, Rgba c) => ScreenshotPixels.Near(shot.AtScreen(p), c, 40);

        Assert.True(Is(new Vec2(70, 70), Red), "plain image");
        Assert.True(Is(new Vec2(240, 70), Blue), "sliced image centre");
        Assert.False(Is(new Vec2(141, 21), Blue), "the sliced image's corner is not rounded");
        // The samples lie 25 pixels to either side of the centre at x = 410.
        Assert.True(Is(new Vec2(385, 70), Green) && !Is(new Vec2(435, 70), Green), "a half radial fill from the bottom, clockwise, covers the left half only");

        Assert.True(Is(new Vec2(45, 215), Red) && Is(new Vec2(95, 215), Green) && Is(new Vec2(45, 165), Blue), "raw image rows run from the top");

        Assert.True(Is(new Vec2(300, 190), Magenta), "scroll content inside the viewport");
        Assert.False(Is(new Vec2(400, 130), Magenta) || Is(new Vec2(360 + 5, 190), Magenta), "scroll content outside the viewport");
        Assert.True(Is(new Vec2(410, 190), Cyan), "a disabled button shows its disabled sprite");

        // Count takes rows from the top, so the caption's y from 300 to 420 becomes rows 540 to
        // 660 in a 960 high window.
        int caption = shot.Count(20, windowH - 420, 520, windowH - 300, c => ScreenshotPixels.Near(c, Yellow, 40));
        Assert.True(caption > 1500, $"caption drew {caption} pixels");

        // Only the upper half is counted: the caption is yellow too, but it starts below the
        // middle in both window sizes.
        int left = shot.Count(0, 0, windowW / 2, windowH / 2, c => ScreenshotPixels.Near(c, Yellow, 40));
        int right = shot.Count(windowW / 2, 0, windowW, windowH / 2, c => ScreenshotPixels.Near(c, Yellow, 40));
        Assert.True(left > 100, $"the label in the open drew {left} pixels");
        // Not one pixel may show, so the wall must hide the label completely.
        Assert.Equal(0, right);
    }
}
