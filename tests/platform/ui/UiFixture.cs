using Quillop.Platform;

namespace Quillop.Tests.Platform;

/// <summary>A headless engine with one scaled canvas, and short ways to put rectangles and elements on it.</summary>
sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 720, int height = 1280, float match = 0)
    {
        Host = new HeadlessHost(width: width, height: height);
        Canvas = Engine.Create("Canvas").AddComponent<Canvas>();
        Scaler = Canvas.SceneObject.AddComponent<CanvasScaler>(s => s.MatchWidthOrHeight = match);
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public Canvas Canvas { get; }
    public CanvasScaler Scaler { get; }
    public SceneObject Root => Canvas.SceneObject;
    public EventSystem Events => Engine.EventSystem;
    public UiSystem Ui => Engine.UiSystem;

    /// <summary>A rectangle with its anchors and pivot at one point of the parent.</summary>
    public RectTransform Rect(string name, SceneObject? parent, Vec2 anchor, Vec2 size, Vec2 position = default, Vec2? pivot = null) =>
        Engine.Create(name, parent ?? Root).AddComponent<RectTransform>(r => r.Place(anchor, size, position, pivot));

    public RectTransform Stretched(string name, SceneObject? parent, float inset = 0) =>
        Engine.Create(name, parent ?? Root).AddComponent<RectTransform>(r => r.Stretch(inset));

    public Image Image(string name, SceneObject? parent, Vec2 anchor, Vec2 size, Vec2 position = default, bool raycastTarget = true)
    {
        var rect = Rect(name, parent, anchor, size, position);
        return rect.SceneObject.AddComponent<Image>(i => i.RaycastTarget = raycastTarget);
    }

    public Button Button(string name, SceneObject? parent, Vec2 anchor, Vec2 size, Vec2 position = default)
    {
        var image = Image(name, parent, anchor, size, position);
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>Presses at <paramref name="at"/> for one frame, then releases at <paramref name="releaseAt"/> (the same point when null).</summary>
    public void Tap(Vec2 at, Vec2? releaseAt = null)
    {
        Host.SetPointer(true, at);
        Host.Step();
        Host.SetPointer(false, releaseAt ?? at);
        Host.Step();
    }

    public static Sprite SolidSprite(string name, int width = 8, int height = 8) =>
        new(name, new Texture(name, width, height).Fill((_, _) => Rgba.white));

    public void Dispose() => Host.Dispose();
}
