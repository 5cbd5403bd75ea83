using Quillop.Platform;

namespace Quillop;

/// <summary>The scene the menu's Demo button loads: the game scene, played by <see cref="DemoRun"/>, under a layer that takes every tap and says how to leave.</summary>
public static class DemoPlayScene
{
    public const string Name = "Demo";
    public const string ReturnHint = "Demo: tap to return";

    public static void Register(Engine engine) => engine.RegisterScene(Name, Build);

    public static void Build(Engine engine)
    {
        engine.Create("Demo").AddComponent<DemoRun>();
        GameScene.Build(engine);
        BuildHint(engine);
    }

    /// <summary>A clear layer over the whole window, above the game's controls so that no tap reaches them, with the hint near the bottom.</summary>
    static void BuildHint(Engine engine)
    {
        var kit = new UiKit(engine);
        var root = engine.Create("Demo Hint");
        root.AddComponent<Canvas>(c => c.SortOrder = 10);
        root.AddComponent<CanvasScaler>(s => { s.ReferenceResolution = UiStyle.ReferenceResolution; s.MatchWidthOrHeight = 0.5f; });
        var layer = kit.FillPicture("Tap Layer", root, null, Rgba.clear);
        layer.RaycastTarget = true;
        var pill = kit.Picture("Pill", root, UiPictures.Pill, UiStyle.HudPlate, UiKit.Bottom, new Vec2(460, 76), new Vec2(0, 120)).SceneObject;
        var label = kit.Label("Caption", pill, ReturnHint, UiStyle.HudSmall, Rgba.white, UiKit.Centre, new Vec2(440, 76), new Vec2(0, 2), outline: 2);
        label.OutlineColor = UiStyle.HudOutline;
    }
}
