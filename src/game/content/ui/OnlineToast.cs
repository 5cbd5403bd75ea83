using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The manager's connection toast: a small pill at the top, between the settings gear and the coins, that the
/// manager shows for the first seconds the network is reachable. It sits on its own canvas under the manager, so it
/// survives scene reloads with it.
/// </summary>
public static class OnlineToast
{
    public static SceneObject Build(Engine engine, SceneObject manager) => engine.Build(() =>
    {
        var kit = new UiKit(engine);
        var root = engine.Create("Online Toast", manager);
        root.AddComponent<Canvas>(c => c.SortOrder = 20);
        root.AddComponent<CanvasScaler>(s => { s.ReferenceResolution = UiStyle.ReferenceResolution; s.MatchWidthOrHeight = 0.5f; });
        var pill = kit.Picture("Pill", root, UiPictures.Pill, UiStyle.HudPlate, UiKit.Top, new Vec2(190, 60), new Vec2(-50, -58)).SceneObject;
        kit.Picture("Dot", pill, UiPictures.Circle, UiStyle.Green, UiKit.Left, new Vec2(24, 24), new Vec2(34, 0));
        var label = kit.Label("Caption", pill, "Online", UiStyle.HudSmall, Rgba.white, UiKit.Centre, new Vec2(140, 60), new Vec2(20, 2), outline: 2);
        label.OutlineColor = UiStyle.HudOutline;
        root.SetActive(false);
        return root;
    });
}
