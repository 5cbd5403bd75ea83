using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The strip kept free for the banner advert across the bottom of the screen: a quiet plate under the banner, which
/// the menu sizes to the banner and shows while the network is on. It takes no touches, so steering goes on over it.
/// </summary>
public static class BannerSpaceUi
{
    /// <summary>The strip's height until the menu sizes it to the screen.</summary>
    internal const float SceneHeight = 100;

    public static RectTransform Build(UiKit kit, SceneObject canvas, MainMenu menu)
    {
        var strip = Band(kit, "Banner Space", canvas, 0, SceneHeight);
        kit.FillPicture("Plate", strip.SceneObject, null, UiStyle.HudPlate);
        var edge = Band(kit, "Edge", strip.SceneObject, 1, 2).SceneObject;
        edge.AddComponent<Image>(i => { i.Color = Rgba.white.WithAlpha(0.25f); i.RaycastTarget = false; });
        strip.SceneObject.SetActive(false);
        menu.bannerViewPanel = strip.SceneObject;
        return strip;
    }

    /// <summary>A rectangle across the parent's whole width, <paramref name="height"/> tall, standing on the parent's bottom (0) or top (1) edge.</summary>
    static RectTransform Band(UiKit kit, string name, SceneObject parent, float edge, float height) =>
        kit.Engine.Create(name, parent).AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = new Vec2(0, edge);
            r.AnchorMax = new Vec2(1, edge);
            r.Pivot = new Vec2(0.5f, edge);
            r.SizeDelta = new Vec2(0, height);
        });
}
